namespace Kestrelvane.Duskwarden.Platform;

/// <summary>New pixels for a rectangle of a texture, row by row from <paramref name="Y"/> on.</summary>
public readonly record struct TexturePatch(int X, int Y, int Width, int Height, ReadOnlyMemory<byte> Pixels);
