namespace Kestrelvane.Duskwarden.Platform;

/// <summary>The coarse drawing order, back to front. Lights glow over everything but the overlay.</summary>
public enum SortingLayer
{
    Ground,
    Decals,
    Shadows,
    Default,
    Effects,
    Overlay,
}
