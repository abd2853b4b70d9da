namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A part of a texture that the host draws from a list of its own, starting from clear.</summary>
/// <param name="Area">In the texture's pixels, y up. The list's pixels start at its corner.</param>
public readonly record struct TextureDrawing(Texture Target, Rect Area, DrawList Content);
