namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Shows outlined text in the world. It reads left to right even on a mirrored node.</summary>
public sealed class TextRenderer : Renderer
{
    public string Text = "";

    /// <summary>In world units.</summary>
    public float FontSize = 0.5f;

    public FontWeight Weight = FontWeight.Black;

    /// <summary>The outline's thickness as a share of the font size.</summary>
    public float Outline = 0.12f;

    public Color OutlineColor = Color.Parse("#1a1420");

    /// <summary>The point of each line that lies on the node: 0 is its left end, 1 its right end.</summary>
    public float Alignment = 0.5f;

    public TextRenderer()
    {
        Lit = false;
        SortingLayer = SortingLayer.Overlay;
    }

    public override Rect Bounds
    {
        get
        {
            var reach = new Vector2(Fonts.Get(Weight).Measure(Text) + Outline, LineCount * Font.LineHeight) * FontSize;
            return Rect.FromMinMax(-reach, reach).Transformed(Node.WorldMatrix);
        }
    }

    private int LineCount => Text.AsSpan().Count('\n') + 1;

    public override void Draw(DrawList list)
    {
        var font = Fonts.Get(Weight);
        var matrix = Node.WorldMatrix.GetDeterminant() < 0 ? Matrix3x2.CreateScale(-1, 1) * Node.WorldMatrix : Node.WorldMatrix;
        var baseline = ((LineCount - 1) * Font.LineHeight - Font.CapHeight) / 2;
        foreach (var line in Text.AsSpan().EnumerateLines())
        {
            var pen = new Vector2(-font.Measure(line) * Alignment, baseline) * FontSize;
            list.Text(font, line, FontSize, pen, matrix, Color, Outline * FontSize, OutlineColor.WithAlpha(OutlineColor.A * Color.A));
            baseline -= Font.LineHeight;
        }
    }
}
