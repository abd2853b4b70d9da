using System.Runtime.InteropServices;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Shows a line through some points.</summary>
public sealed class LineRenderer : Renderer
{
    public List<Vector2> Points = [];
    public float Width = 0.1f;

    /// <summary>The width at the last point, if it differs.</summary>
    public float? EndWidth;

    /// <summary>The colour at the last point, if it differs.</summary>
    public Color? EndColor;

    public bool Loop;

    /// <summary>Whether the points are in the world, or move with the node.</summary>
    public bool WorldSpace = true;

    /// <summary>Stretched along the line, left to right.</summary>
    public Sprite? Sprite;

    public override Rect Bounds => Geometry.Around(CollectionsMarshal.AsSpan(Points), Math.Max(Width, EndWidth ?? 0)).Transformed(Matrix);

    private Matrix3x2 Matrix => WorldSpace ? Matrix3x2.Identity : Node.WorldMatrix;

    public void SetPoints(params ReadOnlySpan<Vector2> points)
    {
        Points.Clear();
        Points.AddRange(points);
    }

    public override void Draw(DrawList list) =>
        list.Line(CollectionsMarshal.AsSpan(Points), new LineStyle(Width, EndWidth ?? Width, Color, EndColor ?? Color, Loop, Sprite), Matrix);
}
