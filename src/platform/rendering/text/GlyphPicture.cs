namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A character in the atlas. Its area is in ems from the pen; a blank character has no texture.</summary>
internal readonly record struct GlyphPicture(TextureRegion Region, Rect Area, int PixelsPerEm);
