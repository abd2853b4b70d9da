namespace Kestrelvane.Duskwarden.Platform;

/// <summary>
/// Holds every sprite and glyph that has been drawn, at the sizes it was drawn at. It starts afresh with each scene, and when it has
/// grown too large or the window's size has changed much. Pictures come back as they are needed.
/// </summary>
internal static class Atlas
{
    private const int k_SmallPage = 2032;
    private const int k_LargePage = 4080;
    private const int k_LargePageScreenHeight = 1200;
    private const int k_BudgetInPages = 10;
    private const float k_BigSizeChange = 1.4f;

    /// <summary>A picture that would take more than this share of a page gets a texture of its own, so that a crowd's parts share one page.</summary>
    private const int k_OwnTextureShare = 64;

    private static readonly List<AtlasPage> s_Pages = [];
    private static readonly List<Texture> s_Textures = [];
    private static long s_Pixels;
    private static float s_ScreenHeight = Screen.Height;

    /// <summary>The frame being drawn is one of a stream, so it had better show a large picture rough than wait for it.</summary>
    public static bool IsLive { get; private set; }

    /// <summary>Regions from an earlier generation are gone.</summary>
    public static int Generation { get; private set; }

    public static Texture FirstPage => (s_Pages.Count > 0 ? s_Pages[0] : AddPage()).Texture;

    private static int PageSize => s_ScreenHeight >= k_LargePageScreenHeight ? k_LargePage : k_SmallPage;

    public static void BeginFrame(bool isLive)
    {
        var change = Math.Max(Screen.Height / s_ScreenHeight, s_ScreenHeight / Screen.Height);
        if (change > k_BigSizeChange || s_Pixels > (long)k_BudgetInPages * PageSize * PageSize)
        {
            Clear();
        }

        // What was sharp before a fresh start must not turn rough.
        IsLive = isLive && s_Textures.Count > 0;
    }

    public static void Clear()
    {
        foreach (var texture in s_Textures)
        {
            texture.IsReleased = true;
            texture.ForgetPatches();
        }

        s_Textures.Clear();
        s_Pages.Clear();
        s_Pixels = 0;
        s_ScreenHeight = Screen.Height;
        Generation++;
        Texture.AnnounceReleases();
    }

    /// <summary>Releases a texture that is not the atlas's own, such as one drawn into, with the atlas's pictures at its next fresh start.</summary>
    public static void ReleaseWithPictures(Texture texture) => s_Textures.Add(texture);

    public static TextureRegion Add(Painting painting)
    {
        var region = Place(painting.Width, painting.Height, out var x, out var y);
        region.Texture.Patches.Add(new TexturePatch(x, y, painting.Width, painting.Height, painting.Pixels));
        return region with { IsOpaque = painting.IsOpaque, Shown = painting.Shown, ClearCorners = painting.ClearCorners };
    }

    /// <summary>Makes room for a picture that is painted later, at a size with its frame. It counts as not opaque.</summary>
    public static TextureRegion Place(int width, int height, out int x, out int y)
    {
        var texture = Reserve(width, height, out x, out y);
        var size = new Vector2(texture.Width, texture.Height);
        var (bottomLeft, topRight) = (new Vector2(x + 1, y + height - 1), new Vector2(x + width - 1, y + 1));
        return new TextureRegion(texture, bottomLeft / size, topRight / size);
    }

    private static Texture Reserve(int width, int height, out int x, out int y)
    {
        if (Math.Max(width, height) > PageSize / 2 || width * height > PageSize * PageSize / k_OwnTextureShare)
        {
            (x, y) = (0, 0);
            return Keep(new Texture(Uneven(width), Uneven(height)));
        }

        // The newest page first: pictures that appear together are drawn together.
        for (var i = s_Pages.Count - 1; i >= 0; i--)
        {
            if (s_Pages[i].TryReserve(width, height, out x, out y))
            {
                return s_Pages[i].Texture;
            }
        }

        var page = AddPage();
        page.TryReserve(width, height, out x, out y);
        return page.Texture;
    }

    /// <summary>No side of a texture is a power of two: some drivers would stop in mid-frame to compile their shaders anew for it.</summary>
    private static int Uneven(int side) => int.IsPow2(side) ? side + 1 : side;

    /// <summary>
    /// The first page is square. Those after it are half as tall: the newest page is mostly empty, and a driver holds all of it, so
    /// the atlas grows in smaller steps. Any picture that goes onto a page still fits on an empty one.
    /// </summary>
    private static AtlasPage AddPage()
    {
        var page = new AtlasPage(PageSize, s_Pages.Count == 0 ? PageSize : PageSize / 2);
        s_Pages.Add(page);
        Keep(page.Texture);
        return page;
    }

    private static Texture Keep(Texture texture)
    {
        s_Textures.Add(texture);
        s_Pixels += (long)texture.Width * texture.Height;
        return texture;
    }
}
