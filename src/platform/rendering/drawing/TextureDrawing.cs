namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A texture that the host draws from a list of its own, in the texture's pixels with y up, starting from clear.</summary>
public readonly record struct TextureDrawing(Texture Target, DrawList Content);
