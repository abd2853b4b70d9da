namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A convex area that an agent's centre must keep out of: an obstacle grown by the agent's radius.</summary>
internal sealed class NavBlocker
{
    // Corners snap to this many steps per unit, so walls that line up do so exactly and no edge is almost vertical.
    private const float k_Precision = 256;
    private const int k_MostSides = 16;
    private const float k_LargeRadius = 1;

    /// <summary>The edges that face up, and those that face down.</summary>
    public List<NavEdge> Tops { get; } = [];

    public List<NavEdge> Bottoms { get; } = [];
    public Vector2 Min { get; private set; }
    public Vector2 Max { get; private set; }

    /// <summary>Takes on a shape. Round parts become polygons that enclose them.</summary>
    public NavBlocker Fit(Convex shape, float agentRadius)
    {
        var radius = shape.Radius + agentRadius;
        Span<Vector2> disc = stackalloc Vector2[radius <= 0 ? 1 : radius < k_LargeRadius ? k_MostSides / 2 : k_MostSides];
        var halfStep = MathF.PI / disc.Length;
        for (var i = 0; i < disc.Length; i++)
        {
            var (sin, cos) = MathF.SinCos((2 * i + 1) * halfStep);
            disc[i] = Vector2.Round(new Vector2(cos, sin) * (radius / MathF.Cos(halfStep) * k_Precision)) / k_Precision;
        }

        var outline = shape.Plus(new Convex(disc, 0), stackalloc Vector2[Shape.MaxCorners + k_MostSides]).Core;
        Tops.Clear();
        Bottoms.Clear();
        var previous = Min = Max = Snap(outline[^1]);
        foreach (var corner in outline)
        {
            var point = Snap(corner);
            if (point.X > previous.X)
            {
                Bottoms.Add(new NavEdge(previous, point));
            }
            else if (point.X < previous.X)
            {
                Tops.Add(new NavEdge(point, previous));
            }

            (Min, Max, previous) = (Vector2.Min(Min, point), Vector2.Max(Max, point), point);
        }

        return this;
    }

    private static Vector2 Snap(Vector2 point) => Vector2.Round(point * k_Precision) / k_Precision;
}
