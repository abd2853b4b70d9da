/*
 * Turns one SVG group into a box and a recorded drawing. The constructor reads attributes only;
 * Prepare does the slow work once, taking the result from PictureStore or else cutting the group
 * out of its file, measuring it and recording it. SvgBox and Painter call Prepare themselves, so
 * callers need no set order. The cut-out has its pivot at PageReach on both axes, while the boxes
 * kept here are relative to the pivot, so both Prepare and Paint shift by that distance.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>The source of a sprite: what its attributes say, and its shapes once they are needed.</summary>
internal sealed partial class SvgGroup
{
    /// <summary>Clear pixels around measured shapes, so that their edges fade out instead of being cut.</summary>
    private const float k_Margin = 1;

    private readonly Lock m_Reading = new();
    private readonly SvgFile m_File;
    private readonly XElement m_Element;
    private readonly string m_Transform;
    private readonly SKRect? m_GivenBox;
    private SKRect m_MeasuredBox;
    /// <summary>
    /// Written last in Prepare. Being volatile, it also publishes m_MeasuredBox: a thread that sees
    /// shapes here can read the box without the lock.
    /// </summary>
    private volatile SKPicture? m_Shapes;

    public SvgGroup(SvgFile file, XElement element)
    {
        m_File = file;
        m_Element = element;
        Name = element.Attribute("id")!.Value;
        m_Transform = element.Attribute("transform")?.Value ?? "";
        // A translation at the start becomes Position and leaves the transform, so moving a group
        // in its file does not change its picture. From "translate(10 20) rotate(30)" come
        // Position (10, 20) and the rest " rotate(30)"; a missing second number counts as 0.
        if (LeadingTranslation().Match(m_Transform) is { Success: true } translation)
        {
            var offset = Numbers(translation.Groups[1].Value);
            Position = new Vector2(offset.ElementAtOrDefault(0), offset.ElementAtOrDefault(1));
            m_Transform = m_Transform[translation.Length..];
        }

        if (FourNumbers("data-box") is [var x, var y, var width, var height])
        {
            m_GivenBox = width > 0 && height > 0 ? SKRect.Create(x, y, width, height) : throw Error("data-box must not be empty");
        }

        if (FourNumbers("data-slice") is [var left, var top, var right, var bottom])
        {
            // A measured box is k_Margin larger on each side, so the borders grow with it. Without
            // data-box, a data-slice of "4 5 6 7" gives BorderMin (5, 8) and BorderMax (7, 6).
            var margin = new Vector2(m_GivenBox is null ? k_Margin : 0);
            BorderMin = new Vector2(left, bottom) + margin;
            BorderMax = new Vector2(right, top) + margin;
        }
    }

    public string Name { get; }

    public Vector2 Position { get; }

    public bool IsBlank => !m_Element.HasElements;

    public bool IsRead => m_Shapes is not null;

    public Vector2 BorderMin { get; }

    public Vector2 BorderMax { get; }

    /// <summary>In pixels around the pivot, y up.</summary>
    public Rect Box => Rect.FromMinMax(new Vector2(SvgBox.Left, -SvgBox.Bottom), new Vector2(SvgBox.Right, -SvgBox.Top));

    private SKRect SvgBox
    {
        get
        {
            // With data-box the size is known from the attributes, and asking for it does not read
            // the shapes.
            if (m_GivenBox is null)
            {
                Prepare();
            }

            return m_GivenBox ?? m_MeasuredBox;
        }
    }

    /// <summary>Reads the shapes, unless that is done. Safe on any thread.</summary>
    public void Prepare()
    {
        if (m_Shapes is not null)
        {
            return;
        }

        lock (m_Reading)
        {
            // Another thread may have finished the work while this one waited for the lock.
            if (m_Shapes is not null)
            {
                return;
            }

            // Without a stamp there is no key, and the store is neither read nor written.
            var key = m_File.Stamp is { } stamp ? PictureStore.Key(stamp, Name, m_Transform) : null;
            if (key is not null && PictureStore.TryRead(key, out var keptBox, out var kept))
            {
                m_MeasuredBox = keptBox;
                m_Shapes = kept;
                return;
            }

            using var reader = m_File.CutOut(m_Element, m_Transform).CreateReader();
            using var shapes = SKSvg.CreateFromXmlReader(reader);
            // A group that paints nothing gets an empty box at the pivot. The margin then makes it
            // 2 by 2 pixels, so Painter does not divide by a zero width or height.
            var box = SvgMeasure.Bounds(shapes) ?? SKRect.Create(SvgFile.PageReach, SvgFile.PageReach, 0, 0);
            box.Offset(-SvgFile.PageReach, -SvgFile.PageReach);
            m_MeasuredBox = SKRect.Inflate(box, k_Margin, k_Margin);
            var recorded = Record(shapes);
            if (key is not null)
            {
                PictureStore.Write(key, m_MeasuredBox, recorded);
            }

            m_Shapes = recorded;
        }
    }

    /// <summary>The size of the picture at a density, and what paints it on any thread.</summary>
    public (int Width, int Height, Action<SKCanvas> Paint) Painter(float density)
    {
        // Needed even with data-box, where SvgBox would not read the shapes that Paint draws.
        Prepare();
        var box = SvgBox;
        var width = (int)MathF.Ceiling(box.Width * density);
        var height = (int)MathF.Ceiling(box.Height * density);
        return (width, height, Paint);

        void Paint(SKCanvas canvas)
        {
            // Sizes are rounded up to whole pixels, and the drawing is stretched to fill them: a
            // box 10.25 wide at density 2 gives 21 pixels and a scale of about 2.05.
            canvas.Scale(width / box.Width, height / box.Height);
            canvas.Translate(-box.Left - SvgFile.PageReach, -box.Top - SvgFile.PageReach);
            canvas.DrawPicture(m_Shapes);
        }
    }

    /// <summary>Keeps only the drawing: the document behind it is many times larger.</summary>
    private static SKPicture Record(SKSvg shapes)
    {
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(SKRect.Create(2 * SvgFile.PageReach, 2 * SvgFile.PageReach)).DrawPicture(shapes.Picture);
        return recorder.EndRecording();
    }

    [GeneratedRegex(@"^\s*translate\(([^)]*)\)")]
    private static partial Regex LeadingTranslation();

    private ContentException Error(string message) => m_File.Error(m_Element, $"{Name}: {message}");

    /// <summary>
    /// Spaces and commas both separate, in any number. The invariant culture keeps "0.5" readable
    /// whatever the system's language.
    /// </summary>
    private float[] Numbers(string text) =>
        Array.ConvertAll(text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries), word =>
            float.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : throw Error($"'{word}' is not a number"));

    /// <summary>
    /// Null when the attribute is absent, which skips the pattern in the constructor; any count
    /// other than four throws.
    /// </summary>
    private float[]? FourNumbers(string attribute)
    {
        var numbers = m_Element.Attribute(attribute) is { } found ? Numbers(found.Value) : null;
        return numbers is null or { Length: 4 } ? numbers : throw Error($"{attribute} takes four numbers");
    }
}
