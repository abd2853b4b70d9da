using System.Runtime.InteropServices;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Premultiplied RGBA pixels that live on the graphics card. The engine holds only the changes not yet sent there.</summary>
public sealed class Texture(int width, int height)
{
    public const int BytesPerPixel = 4;

    public int Width => width;

    public int Height => height;

    /// <summary>Changes that the host sends, then forgets, before it draws with this texture.</summary>
    public List<TexturePatch> Patches { get; } = [];

    /// <summary>Set once nothing will draw with this texture again, so that the host can free it.</summary>
    public bool IsReleased { get; internal set; }

    /// <summary>Painted afresh for every frame, as the light is: the host may keep two copies, and send one while the other is drawn.</summary>
    public bool IsRepaintedEachFrame { get; init; }

    /// <summary>
    /// For a coarse picture that is drawn with only once the host has filtered it out to this finer size, as the light is. Drawing
    /// then reads the texel under each pixel: without a graphics card, a filtered lookup in every lit pixel costs many times more.
    /// </summary>
    public (int Width, int Height)? FilteredSize { get; init; }

    /// <summary>Drawn into by the host, from the preludes of draw lists: the engine sends it no pixels.</summary>
    public bool IsDrawnInto { get; init; }

    /// <summary>
    /// Stands for the falloff of a light's glow, which the host works out for each pixel instead of reading it from a picture: what is
    /// drawn with it gives as its UV the place in the glow's box, from 0 to 1.
    /// </summary>
    public static Texture Glow { get; } = new(1, 1) { IsGlow = true };

    public bool IsGlow { get; private init; }

    /// <summary>Atlas pages have a white corner for plain shapes.</summary>
    internal bool IsAtlasPage { get; init; }

    /// <summary>
    /// Raised when textures have been released in bulk, as when a scene changes, so that the host can free them before the next scene is
    /// built beside them.
    /// </summary>
    public static event Action? Released;

    /// <summary>Clears the patches and gives back at once the memory that pictures were painted in.</summary>
    /// <returns>The bytes of that memory.</returns>
    public long ForgetPatches()
    {
        long freed = 0;
        foreach (var patch in Patches)
        {
            if (MemoryMarshal.TryGetMemoryManager(patch.Pixels, out NativePixels? pixels))
            {
                freed += patch.Pixels.Length;
                ((IDisposable)pixels).Dispose();
            }
        }

        Patches.Clear();
        return freed;
    }

    internal static void AnnounceReleases() => Released?.Invoke();

    internal Vector2 WhiteUv => Vector2.One / new Vector2(width, height);
}
