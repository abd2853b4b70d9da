using Raylib_cs;

namespace Kestrelvane.Duskwarden.Desktop;

/// <summary>Keeps the graphics card's copy of each of the engine's textures.</summary>
internal sealed unsafe class GpuTextures : IDisposable
{
    private const PixelFormat k_Format = PixelFormat.UncompressedR8G8B8A8;

    /// <summary>Pictures are painted in pieces of the C library's heap, and freeing this much of them leaves holes worth handing back.</summary>
    private const long k_FreedBeforeTrim = 4 << 20;

    private readonly Dictionary<Texture, uint> m_Ids = [];

    /// <summary>The other copy of each texture that is repainted for every frame: the one that the frame before is drawn with.</summary>
    private readonly Dictionary<Texture, uint> m_Spares = [];
    private long m_FreedSinceTrim;

    /// <summary>The pixels of every copy held on the card.</summary>
    public long Bytes { get; private set; }

    /// <summary>Sends what has changed and makes the texture the one in a slot.</summary>
    public void Bind(Texture texture, int slot)
    {
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(Send(texture));
    }

    /// <summary>
    /// Sends a texture that is repainted for every frame to its other copy, which the driver need not wait for: so it can go while the
    /// frame before is still being drawn.
    /// </summary>
    public void SendAhead(Texture texture)
    {
        if (texture.IsRepaintedEachFrame && texture.Patches.Count > 0 && m_Ids.TryGetValue(texture, out var drawn))
        {
            m_Ids[texture] = m_Spares.Remove(texture, out var spare) ? spare : Create(texture);
            m_Spares[texture] = drawn;
            Send(texture);
        }
    }

    /// <summary>The card's name for a texture, made if it has none.</summary>
    public uint IdOf(Texture texture) => Send(texture);

    /// <summary>Sends what has changed of a texture, without binding it.</summary>
    public void SendChanges(Texture texture)
    {
        if (texture.Patches.Count > 0 || !m_Ids.ContainsKey(texture))
        {
            Send(texture);
        }
    }

    /// <summary>Once a frame's pictures are all sent.</summary>
    public void GiveBackHoles()
    {
        if (m_FreedSinceTrim >= k_FreedBeforeTrim)
        {
            m_FreedSinceTrim = 0;
            NativeHeap.GiveBackHolesSoon();
        }
    }

    /// <returns>Whether any were freed.</returns>
    public bool FreeReleased()
    {
        var freed = false;
        foreach (var (texture, id) in m_Ids)
        {
            if (texture.IsReleased)
            {
                freed = true;
                Rlgl.UnloadTexture(id);
                m_Ids.Remove(texture);
                Bytes -= BytesOf(texture);
                if (m_Spares.Remove(texture, out var spare))
                {
                    Rlgl.UnloadTexture(spare);
                    Bytes -= BytesOf(texture);
                }
            }
        }

        return freed;
    }

    public void Dispose()
    {
        foreach (var id in m_Ids.Values.Concat(m_Spares.Values))
        {
            Rlgl.UnloadTexture(id);
        }
    }

    private uint Send(Texture texture)
    {
        if (!m_Ids.TryGetValue(texture, out var id))
        {
            m_Ids[texture] = id = Create(texture);
        }

        foreach (var patch in texture.Patches)
        {
            fixed (byte* pixels = patch.Pixels.Span)
            {
                Rlgl.UpdateTexture(id, patch.X, patch.Y, patch.Width, patch.Height, k_Format, pixels);
            }
        }

        m_FreedSinceTrim += texture.ForgetPatches();
        return id;
    }

    private static long BytesOf(Texture texture) => (long)texture.Width * texture.Height * Texture.BytesPerPixel;

    private uint Create(Texture texture)
    {
        Bytes += BytesOf(texture);
        var id = Rlgl.LoadTexture(null, texture.Width, texture.Height, k_Format, 1);
        var created = new Texture2D { Id = id, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = k_Format };
        Raylib.SetTextureFilter(created, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(created, TextureWrap.Clamp);
        return id;
    }
}
