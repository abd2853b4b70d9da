using System.Runtime.InteropServices;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Pictures that the engine keeps of what it drew once, so that later frames show them instead of drawing it all again.</summary>
public sealed partial class DrawList
{
    private readonly List<TextureDrawing> m_Drawings = [];

    /// <summary>Textures to be drawn before this list, each from a list of its own.</summary>
    public ReadOnlySpan<TextureDrawing> Drawings => CollectionsMarshal.AsSpan(m_Drawings);

    /// <summary>Shows a part of a texture over an area, in the units of <see cref="View"/>.</summary>
    internal void Picture(Texture texture, Rect area, Vector2 uvMin, Vector2 uvMax) =>
        AddBox(texture, area.Min, area.Max, uvMin, uvMax, View, Brush(Color.White));

    /// <summary>Has the host draw a part of a texture from another list before it plays this one.</summary>
    internal void Paint(Texture target, Rect area, DrawList content) => m_Drawings.Add(new TextureDrawing(target, area, content));
}
