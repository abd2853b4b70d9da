namespace Kestrelvane.Duskwarden.Combat;

/// <summary>The line-of-sight test of the top-down view, in which y is both depth and height.</summary>
public static class LineOfSightUtils
{
    /// <summary>Something standing up to this far behind the line covers it only with its upper, drawn part.</summary>
    private const float k_DepthBehind = 2;

    /// <summary>Something that ends less than this far above the line is seen over.</summary>
    private const float k_LowHeight = 0.8f;

    /// <summary>A hero is in the way only from this far ahead. Two who stand on one spot would otherwise blind each other.</summary>
    private const float k_ArmsLength = 0.5f;

    private static readonly int s_HeroesLayer = LayerMask.IndexOf("Heroes");
    private static readonly int s_BulletObstaclesLayer = LayerMask.IndexOf("BulletObstacles");

    /// <summary>Only as many colliders are considered as <paramref name="hits"/> holds.</summary>
    public static bool HasLineOfSight(Vector2 from, Vector2 to, LayerMask mask, CastHit[] hits, Collider[]? own = null)
    {
        var count = Physics.LinecastAll(from, to, mask, hits);
        for (var i = 0; i < count; i++)
        {
            var collider = hits[i].Collider;
            if ((own is null || Array.IndexOf(own, collider) < 0) && Blocks(collider, from, to))
            {
                return false;
            }
        }

        return true;
    }

    private static bool Blocks(Collider collider, Vector2 from, Vector2 to)
    {
        var bounds = collider.Bounds;
        Vector2 min = Vector2.Min(from, to);
        Vector2 max = Vector2.Max(from, to);

        var standsBehind = bounds.Min.Y > max.Y && bounds.Min.Y < min.Y + k_DepthBehind;
        var isLow = bounds.Max.Y < min.Y + k_LowHeight;
        var runsAlong = collider.Node.Layer == s_BulletObstaclesLayer && bounds.Min.X < min.X && max.X < bounds.Max.X;
        var standsBeside = collider.Node.Layer == s_HeroesLayer
            && Vector2.Dot(collider.Position - from, (to - from).Normalized) < k_ArmsLength;
        return !(standsBehind || isLow || standsBeside) || runsAlong;
    }
}
