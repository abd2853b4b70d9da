namespace Kestrelvane.Duskwarden.Core;

/// <summary>Intersections of circles.</summary>
public static class CircleUtils
{
    /// <summary>The number of points, 0 to 2, in which two circles meet.</summary>
    public static int FindCircleCircleIntersections(
        float cx0, float cy0, float radius0, float cx1, float cy1, float radius1, out Vector2 intersection1, out Vector2 intersection2)
    {
        intersection1 = intersection2 = Vector2.Zero;
        var between = new Vector2(cx1 - cx0, cy1 - cy0);
        var distance = between.Length();
        if (distance > radius0 + radius1 || distance < MathF.Abs(radius0 - radius1) || distance == 0)
        {
            return 0;
        }

        var toChord = (radius0 * radius0 - radius1 * radius1 + distance * distance) / (2 * distance);

        // Rounding can take the square just below zero when the circles touch.
        var halfChord = MathF.Sqrt(MathF.Max(0, radius0 * radius0 - toChord * toChord));
        var middle = new Vector2(cx0, cy0) + between * (toChord / distance);
        var across = new Vector2(between.Y, -between.X) * (halfChord / distance);
        intersection1 = middle + across;
        intersection2 = middle - across;
        return distance == radius0 + radius1 ? 1 : 2;
    }
}
