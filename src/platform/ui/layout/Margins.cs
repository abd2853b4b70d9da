namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Space on four sides, written as one number, as [horizontal, vertical] or as [left, top, right, bottom].</summary>
public readonly record struct Margins(float Left, float Top, float Right, float Bottom) : IContentReadable<Margins>
{
    public Vector2 Total => new(Left + Right, Top + Bottom);

    public Rect Shrink(Rect rect) => new(rect.Min + new Vector2(Left, Bottom), Vector2.Max(rect.Size - Total, Vector2.Zero));

    public static Margins Read(ContentValue value) => (value.IsScalar ? [value, value] : value.Items.ToArray()) switch
    {
        [var x, var y] => new Margins(x.AsFloat(), y.AsFloat(), x.AsFloat(), y.AsFloat()),
        [var left, var top, var right, var bottom] => new Margins(left.AsFloat(), top.AsFloat(), right.AsFloat(), bottom.AsFloat()),
        _ => throw value.Error("expected a number, [horizontal, vertical] or [left, top, right, bottom]"),
    };
}
