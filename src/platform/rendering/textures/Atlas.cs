using SkiaSharp;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>
/// Holds every sprite and glyph that has been drawn, at the sizes it was drawn at. It starts afresh when it has grown too large or
/// the window's size has changed much, and pictures come back as they are needed.
/// </summary>
public static class Atlas
{
    private const int k_SmallPage = 2048;
    private const int k_LargePage = 4096;
    private const int k_LargePageScreenHeight = 1200;
    private const int k_BudgetInPages = 10;
    private const float k_BigSizeChange = 1.4f;

    /// <summary>A picture that would take more than this share of a page gets a texture of its own.</summary>
    private const int k_OwnTextureShare = 10;

    private static readonly List<AtlasPage> s_Pages = [];
    private static readonly List<Texture> s_Textures = [];
    private static long s_Pixels;
    private static float s_ScreenHeight = Screen.Height;

    /// <summary>Set by a host that shows pictures. Without it nothing is prepared ahead of drawing.</summary>
    public static bool IsShown { get; set; }

    /// <summary>Regions from an earlier generation are gone.</summary>
    internal static int Generation { get; private set; }

    internal static Texture FirstPage => (s_Pages.Count > 0 ? s_Pages[0] : AddPage()).Texture;

    private static int PageSize => s_ScreenHeight >= k_LargePageScreenHeight ? k_LargePage : k_SmallPage;

    internal static void BeginFrame()
    {
        var change = Math.Max(Screen.Height / s_ScreenHeight, s_ScreenHeight / Screen.Height);
        if (change > k_BigSizeChange || s_Pixels > (long)k_BudgetInPages * PageSize * PageSize)
        {
            Clear();
        }
    }

    internal static void Clear()
    {
        foreach (var texture in s_Textures)
        {
            texture.IsReleased = true;
        }

        s_Textures.Clear();
        s_Pages.Clear();
        s_Pixels = 0;
        s_ScreenHeight = Screen.Height;
        Generation++;
    }

    /// <summary>Paints a picture of the given size, y down, and finds it a place.</summary>
    internal static unsafe TextureRegion Add(int width, int height, Action<SKCanvas> paint)
    {
        var (paddedWidth, paddedHeight) = (width + 2, height + 2);
        var stride = paddedWidth * Texture.BytesPerPixel;
        var pixels = new byte[stride * paddedHeight];
        fixed (byte* inside = &pixels[stride + Texture.BytesPerPixel])
        {
            using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul), (nint)inside, stride);
            paint(surface.Canvas);
        }

        RepeatEdges(pixels, stride, paddedHeight);
        var texture = Reserve(paddedWidth, paddedHeight, out var x, out var y);
        texture.Patches.Add(new TexturePatch(x, y, paddedWidth, paddedHeight, pixels));
        var size = new Vector2(texture.Width, texture.Height);
        return new TextureRegion(texture, new Vector2(x + 1, y + 1 + height) / size, new Vector2(x + 1 + width, y + 1) / size);
    }

    /// <summary>Filtering reads half a pixel beyond a picture: with its own edge there, tiles meet without a seam.</summary>
    private static void RepeatEdges(Span<byte> pixels, int stride, int rows)
    {
        const int k_Pixel = Texture.BytesPerPixel;
        for (var y = 1; y < rows - 1; y++)
        {
            var row = pixels.Slice(y * stride, stride);
            row.Slice(k_Pixel, k_Pixel).CopyTo(row);
            row[^(2 * k_Pixel)..^k_Pixel].CopyTo(row[^k_Pixel..]);
        }

        pixels.Slice(stride, stride).CopyTo(pixels);
        pixels[^(2 * stride)..^stride].CopyTo(pixels[^stride..]);
    }

    private static Texture Reserve(int width, int height, out int x, out int y)
    {
        if (Math.Max(width, height) > PageSize / 2 || width * height > PageSize * PageSize / k_OwnTextureShare)
        {
            (x, y) = (0, 0);
            return Keep(new Texture(width, height));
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

    private static AtlasPage AddPage()
    {
        var page = new AtlasPage(PageSize);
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
