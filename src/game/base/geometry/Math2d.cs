namespace Kestrelvane.Duskwarden.Core;

/// <summary>Intersections of straight lines.</summary>
public static class Math2d
{
    /// <summary>Where the segments p1-p2 and p3-p4 cross, ends included. Parallel segments never do.</summary>
    public static bool LineSegmentsIntersection(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4, out Vector2 intersection)
    {
        intersection = Vector2.Zero;
        var first = p2 - p1;
        var second = p4 - p3;
        var denominator = first.Cross(second);
        if (denominator == 0)
        {
            return false;
        }

        var alongFirst = (p3 - p1).Cross(second) / denominator;
        var alongSecond = (p3 - p1).Cross(first) / denominator;
        if (alongFirst is < 0 or > 1 || alongSecond is < 0 or > 1)
        {
            return false;
        }

        intersection = p1 + alongFirst * first;
        return true;
    }
}
