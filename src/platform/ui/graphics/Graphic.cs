namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Something drawn in its node's rectangle, over its parent and its earlier siblings.</summary>
public abstract class Graphic : UiElement
{
    public Color Color = Color.White;

    /// <summary>The colour's opacity alone.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The natural size, given a size whose open axes are NaN.</summary>
    internal virtual Vector2 Measure(Vector2 given) => Vector2.Zero;

    internal abstract void Draw(DrawList list, in UiState state);
}
