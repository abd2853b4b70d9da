namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Something with a place in the drawing order: by layer, then by order, then as listed in its template.</summary>
public abstract class Sortable : Component
{
    public SortingLayer SortingLayer = SortingLayer.Default;

    /// <summary>Higher is nearer the viewer.</summary>
    public int SortingOrder;
}
