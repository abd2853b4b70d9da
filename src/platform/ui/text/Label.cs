namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Text with colour, bold, size and sprite tags. It wraps at its rectangle's width and shrinks when it still does not fit.</summary>
public sealed partial class Label : Graphic
{
    private const int k_LongestNumber = 32;
    private const float k_ShrinkStep = 0.95f;

    private static readonly RichTextReader s_Reader = new();

    public float FontSize = 24f;

    /// <summary>The least share of the font size that the text may shrink to.</summary>
    public float MinScale = 0.5f;

    public FontWeight Weight = FontWeight.Black;
    public Anchor Align;

    /// <summary>
    /// The lines share their left edge, and only the block of them takes the alignment: text that is typed out word by word then
    /// starts each line where the last began, instead of in the middle of a line yet to come.
    /// </summary>
    public bool AlignAsBlock;
    public bool Wrap = true;
    public float LineSpacing = 1f;

    /// <summary>The outline's thickness as a share of the font size.</summary>
    public float Outline;

    /// <summary>How far the outline is drawn out downwards, as a share of the font size.</summary>
    public float Shadow;

    public Color OutlineColor = Color.Black;

    /// <summary>Later words are left out, and the others stay where they are.</summary>
    public int MaxVisibleWords = int.MaxValue;

    private readonly TextLayout m_Layout = new();
    private char[] m_Characters = [];
    private int m_Length;
    private string? m_Text = "";
    private FontWeight? m_ReadWeight;
    private (Vector2 Box, float FontSize, bool Wrap, float LineSpacing)? m_FittedTo;
    private float m_FittedSize;

    public string Text
    {
        get => m_Text ??= new string(m_Characters, 0, m_Length);
        set
        {
            SetText(value);
            m_Text = value;
        }
    }

    public int WordCount => ReadLayout().WordCount;

    /// <summary>The font size after shrinking.</summary>
    public float ShownFontSize => FitTo(UiRect.Rect.Size);

    /// <summary>The text sticks out of its rectangle, or cuts a word, even at its smallest.</summary>
    public bool Overflows => !Fits(UiRect.Rect.Size, ShownFontSize);

    /// <summary>Where the lines of text lie within the label's rectangle, once it has been laid out.</summary>
    public Rect TextRect
    {
        get
        {
            var (area, alignment, size) = (UiRect.Rect, Align.Point, ShownFontSize);
            var textSize = m_Layout.Size * size;
            var top = area.Max.Y - (area.Height - textSize.Y) * (1f - alignment.Y);
            var left = area.X + (area.Width - textSize.X) * alignment.X;
            return new Rect(new Vector2(left, top - textSize.Y), textSize);
        }
    }

    /// <summary>The text as it is read, without tags and icons.</summary>
    public string PlainText =>
        string.Concat(ReadLayout().Glyphs.Where(glyph => glyph.Icon is null).Select(glyph => char.ConvertFromUtf32(glyph.CodePoint))).Trim();

    /// <summary>Sets the text without making a string.</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(m_Characters.AsSpan(0, m_Length)))
        {
            return;
        }

        if (text.Length > m_Characters.Length)
        {
            m_Characters = new char[Math.Max(text.Length, k_LongestNumber)];
        }

        text.CopyTo(m_Characters);
        (m_Length, m_Text, m_ReadWeight) = (text.Length, null, null);
    }

    /// <summary>Shows a number in the language's style without making a string, for counters that change every frame.</summary>
    public void SetNumber(long number)
    {
        Span<char> digits = stackalloc char[k_LongestNumber];
        SetText(digits[..NumberStyle.Current.Write(number, digits)]);
    }

    /// <summary>The size that the text takes when its lines may be as wide as this, before any layout has given it a rectangle.</summary>
    public Vector2 SizeWithin(float width) => Measure(new Vector2(width, float.NaN));

    internal override Vector2 Measure(Vector2 given)
    {
        var size = FitTo(given);
        return m_Layout.Size * size;
    }

    private TextLayout ReadLayout()
    {
        if (m_ReadWeight != Weight)
        {
            (m_ReadWeight, m_FittedTo) = (Weight, null);
            s_Reader.Read(m_Characters.AsSpan(0, m_Length), Fonts.Get(Weight), m_Layout.Glyphs);
        }

        return m_Layout;
    }

    /// <summary>Breaks the lines for a box, whose open axes are NaN, and returns the font size at which they fit.</summary>
    private float FitTo(Vector2 box)
    {
        ReadLayout();
        if (m_FittedTo is { } last && (last.FontSize, last.Wrap, last.LineSpacing) == (FontSize, Wrap, LineSpacing)
            && (last.Box.Equals(box) || IsSnug(last.Box, box)))
        {
            return m_FittedSize;
        }

        m_FittedTo = (box, FontSize, Wrap, LineSpacing);
        for (m_FittedSize = FontSize; ; m_FittedSize *= k_ShrinkStep)
        {
            m_Layout.Break(Wrap && !float.IsNaN(box.X) ? box.X / m_FittedSize : float.PositiveInfinity, LineSpacing);
            if (Fits(box, m_FittedSize) || m_FittedSize * k_ShrinkStep <= FontSize * MinScale)
            {
                return m_FittedSize;
            }
        }
    }

    /// <summary>Whether a box is the one that measuring against another has just given, so that nothing needs doing again.</summary>
    private bool IsSnug(Vector2 measured, Vector2 box)
    {
        var size = m_Layout.Size * m_FittedSize;
        return box == new Vector2(float.IsNaN(measured.X) ? size.X : measured.X, float.IsNaN(measured.Y) ? size.Y : measured.Y);
    }

    private bool Fits(Vector2 box, float fontSize)
    {
        var excess = m_Layout.Size * fontSize - box;
        return !(m_Layout.SplitsWord || excess.X > 0.5f || excess.Y > 0.5f);
    }
}
