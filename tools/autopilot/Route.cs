namespace Kestrelvane.Duskwarden.Tools;

/// <summary>The autopilot's questions to the navigation mesh.</summary>
public static class Route
{
    private const float k_CornerReach = 0.15f;
    private const float k_LastStretch = 1.2f;

    private static readonly NavPath s_Path = new();

    /// <summary>The length of the walk that ends within <paramref name="reach"/> of a spot, or null if there is none.</summary>
    public static float? Length(Vector2 from, Vector2 to, float reach = 1)
    {
        if (!NavMesh.CalculatePath(from, to, s_Path) || Vector2.Distance(s_Path.Corners[^1], to) > reach)
        {
            return null;
        }

        return s_Path.Corners.Zip(s_Path.Corners.Skip(1), Vector2.Distance).Sum();
    }

    /// <summary>The way to set off in. Heroes can walk where the mesh does not reach, such as into a bush.</summary>
    public static Vector2 Heading(Vector2 from, Vector2 to)
    {
        if (Vector2.Distance(from, to) > k_LastStretch && NavMesh.CalculatePath(from, to, s_Path))
        {
            to = s_Path.Corners.Skip(1).FirstOrDefault(corner => Vector2.Distance(corner, from) > k_CornerReach, to);
        }

        return (to - from).Normalized;
    }

    /// <summary>How far a straight walk gets, up to <paramref name="distance"/>.</summary>
    public static float Clearance(Vector2 from, Vector2 direction, float distance)
    {
        NavMesh.Raycast(from, from + (direction * distance), out Vector2 end);
        return Math.Max(0, Vector2.Dot(end - from, direction));
    }
}
