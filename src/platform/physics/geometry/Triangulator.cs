namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Cuts a simple polygon, concave or not, into triangles by clipping its ears.</summary>
internal static class Triangulator
{
    /// <summary>Three points per triangle. An outline that crosses itself gives only the part that could be cut.</summary>
    public static Vector2[] Triangulate(IReadOnlyList<Vector2> outline)
    {
        var ring = outline.ToList();
        if (ring.Select((point, i) => point.Cross(ring[(i + 1) % ring.Count])).Sum() < 0)
        {
            ring.Reverse();
        }

        var triangles = new List<Vector2>();
        for (var i = 0; i < ring.Count && ring.Count > 2; i++)
        {
            Vector2 a = ring[(i + ring.Count - 1) % ring.Count], b = ring[i], c = ring[(i + 1) % ring.Count];
            if ((b - a).Cross(c - b) > 0 && !ring.Exists(p => p != a && p != b && p != c && Contains(a, b, c, p)))
            {
                triangles.AddRange([a, b, c]);
                ring.RemoveAt(i);
                i = -1;
            }
        }

        return [.. triangles];
    }

    private static bool Contains(Vector2 a, Vector2 b, Vector2 c, Vector2 point) =>
        (b - a).Cross(point - a) >= 0 && (c - b).Cross(point - b) >= 0 && (a - c).Cross(point - c) >= 0;
}
