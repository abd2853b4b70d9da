namespace Kestrelvane.Duskwarden.Platform;

/// <summary>What a <see cref="SpriteMask"/> does to a renderer.</summary>
public enum MaskInteraction
{
    None,
    VisibleInside,
    VisibleOutside,
}
