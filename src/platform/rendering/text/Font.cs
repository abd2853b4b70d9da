using SkiaSharp;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>One weight of the typeface, with the system's fonts for the scripts it lacks. Measures are in ems: multiply by the font size.</summary>
public sealed class Font
{
    public const float Ascent = 0.93f;
    public const float Descent = 0.24f;
    public const float LineHeight = Ascent + Descent;
    public const float CapHeight = 0.71f;

    private const float k_ShapeSize = 256;
    private const int k_LargestExactSize = 48;
    private const int k_LargestSize = 384;
    private const float k_LargeSizeStep = 1.25f;
    private const float k_OutlineStepsPerPixel = 4;

    /// <summary>Letters land between the screen's columns, and twice the detail across keeps them sharp there.</summary>
    private const int k_Oversampling = 2;

    /// <summary>
    /// Of the pictures of characters at sizes not painted before, what a frame that is one of a stream paints while a near size can stand
    /// in: text that grows into place would otherwise have every letter painted anew in every frame of its growth.
    /// </summary>
    private const int k_NewSizesPerFrame = 16;

    /// <summary>How far, as a share of the size asked for, the size of a stand-in may lie from it.</summary>
    private const float k_StandInReach = 0.35f;

    private static int s_NewSizesLeft;
    private static int s_NewSizesFrame = -1;

    private readonly Dictionary<int, (SKFont Source, ushort Index, float Advance)> m_Characters = [];
    private readonly Dictionary<(int CodePoint, int Size, int Outline), GlyphPicture> m_Pictures = [];
    private readonly List<SKFont> m_Sources = [];
    private readonly SKFontStyle m_FallbackStyle;
    private int m_Generation;

    internal Font(FontWeight weight)
    {
        using var file = typeof(Font).Assembly.GetManifestResourceStream($"Roboto-{weight}.ttf")!;
        AddSource(SKTypeface.FromData(SKData.Create(file)));
        m_FallbackStyle = new SKFontStyle(
            weight switch { FontWeight.Regular => SKFontStyleWeight.Normal, FontWeight.Bold => SKFontStyleWeight.Bold, _ => SKFontStyleWeight.Black },
            SKFontStyleWidth.Normal,
            SKFontStyleSlant.Upright);
    }

    /// <summary>How far the pen moves after a character.</summary>
    public float Advance(int codePoint) => Character(codePoint).Advance;

    /// <summary>Whether this or any of the system's fonts has the character.</summary>
    public bool Has(int codePoint) => Character(codePoint).Index != 0;

    /// <summary>The width of one line of text.</summary>
    public float Measure(ReadOnlySpan<char> text)
    {
        var width = 0f;
        foreach (var character in text.EnumerateRunes())
        {
            width += Advance(character.Value);
        }

        return width;
    }

    internal GlyphPicture Picture(int codePoint, float pixelsPerEm, float outline)
    {
        if (m_Generation != Atlas.Generation)
        {
            m_Generation = Atlas.Generation;
            m_Pictures.Clear();
        }

        var size = PictureSize(pixelsPerEm);
        var key = (codePoint, size, Outline: OutlineSteps(outline, size));
        if (!m_Pictures.TryGetValue(key, out var picture))
        {
            if (!MayPaintNewSize() && StandIn(codePoint, size, outline) is { } near)
            {
                return near;
            }

            m_Pictures[key] = picture = Paint(codePoint, size, key.Outline / k_OutlineStepsPerPixel);
        }

        return picture;
    }

    private static int OutlineSteps(float outline, int size) => (int)MathF.Ceiling(outline * size * k_OutlineStepsPerPixel);

    /// <summary>Counts the pictures of new sizes in the frame being drawn. A final frame, such as a screenshot, may paint them all.</summary>
    private static bool MayPaintNewSize()
    {
        if (s_NewSizesFrame != Time.FrameCount)
        {
            (s_NewSizesFrame, s_NewSizesLeft) = (Time.FrameCount, k_NewSizesPerFrame);
        }

        return !Atlas.IsLive || s_NewSizesLeft-- > 0;
    }

    /// <summary>The picture of the character at the nearest size already painted, larger ones first, within reach.</summary>
    private GlyphPicture? StandIn(int codePoint, int size, float outline)
    {
        var reach = Math.Max(1, (int)(size * k_StandInReach));
        for (var step = 1; step <= reach; step++)
        {
            foreach (var near in (ReadOnlySpan<int>)[PictureSize(size + step), PictureSize(size - step)])
            {
                if (near >= 1 && near != size && m_Pictures.TryGetValue((codePoint, near, OutlineSteps(outline, near)), out var picture))
                {
                    return picture;
                }
            }
        }

        return null;
    }

    private static int PictureSize(float pixels)
    {
        if (pixels <= k_LargestExactSize)
        {
            return (int)MathF.Round(pixels);
        }

        var steps = MathF.Ceiling(MathF.Log(pixels / k_LargestExactSize, k_LargeSizeStep));
        return (int)Math.Min(k_LargestSize, k_LargestExactSize * MathF.Pow(k_LargeSizeStep, steps));
    }

    private GlyphPicture Paint(int codePoint, int size, float outline)
    {
        var (source, index, _) = Character(codePoint);
        var shape = source.GetGlyphPath(index);
        if (shape is null || shape.IsEmpty)
        {
            shape?.Dispose();
            return default;
        }

        shape.Transform(SKMatrix.CreateScale(size / k_ShapeSize, size / k_ShapeSize));
        var box = SKRectI.Ceiling(SKRect.Inflate(shape.TightBounds, outline + 1, outline + 1), outwards: true);
        var region = PaintingQueue.Add(box.Width * k_Oversampling, box.Height, canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White, StrokeJoin = SKStrokeJoin.Round };
            canvas.Scale(k_Oversampling, 1);
            canvas.Translate(-box.Left, -box.Top);
            canvas.DrawPath(shape, paint);
            if (outline > 0)
            {
                paint.IsStroke = true;
                paint.StrokeWidth = outline * 2;
                canvas.DrawPath(shape, paint);
            }
        }, source: shape);
        return new GlyphPicture(region, Rect.FromMinMax(new Vector2(box.Left, -box.Bottom) / size, new Vector2(box.Right, -box.Top) / size), size);
    }

    private (SKFont Source, ushort Index, float Advance) Character(int codePoint)
    {
        if (!m_Characters.TryGetValue(codePoint, out var character))
        {
            var source = SourceOf(codePoint);
            var index = source.GetGlyph(codePoint);
            m_Characters[codePoint] = character = (source, index, source.MeasureText([index]) / k_ShapeSize);
        }

        return character;
    }

    private SKFont SourceOf(int codePoint)
    {
        foreach (var source in m_Sources)
        {
            if (source.ContainsGlyph(codePoint))
            {
                return source;
            }
        }

        var fallback = SKFontManager.Default.MatchCharacter(null, m_FallbackStyle, Fonts.Languages, codePoint);
        return fallback is null ? m_Sources[0] : AddSource(fallback);
    }

    /// <summary>Forgets the system's fonts, so that they are looked for again.</summary>
    internal void DropFallbacks()
    {
        m_Sources.RemoveRange(1, m_Sources.Count - 1);
        m_Characters.Clear();
        m_Pictures.Clear();
    }

    private SKFont AddSource(SKTypeface typeface)
    {
        var source = new SKFont(typeface, k_ShapeSize) { Hinting = SKFontHinting.None, Subpixel = true, LinearMetrics = true };
        m_Sources.Add(source);
        return source;
    }
}
