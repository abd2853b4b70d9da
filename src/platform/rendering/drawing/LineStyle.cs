namespace Kestrelvane.Duskwarden.Platform;

/// <summary>How a line looks from its first point to its last. A sprite is stretched along it, left to right.</summary>
public readonly record struct LineStyle(
    float StartWidth, float EndWidth, Color StartColor, Color EndColor, bool Loop = false, Sprite? Sprite = null);
