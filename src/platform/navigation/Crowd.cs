namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Keeps agents apart. They give way softly, so a crowd spreads out but can always squeeze through a door.</summary>
internal static class Crowd
{
    private const float k_CellSize = 2;

    /// <summary>The gap at which an agent begins to make way.</summary>
    private const float k_LookAhead = 0.5f;

    private const float k_Braking = 0.92f;
    private const float k_Sidestep = 0.6f;
    private const float k_SeparationRate = 18;
    private const float k_FastestSeparation = 2.5f;
    private const float k_ToleratedOverlap = 0.02f;
    private const float k_SmallestJostle = 0.01f;

    /// <summary>The share of its last velocity that a jostled agent keeps, so that a packed crowd does not tremble.</summary>
    private const float k_Inertia = 0.6f;

    /// <summary>Agents on the very same spot part in directions this far from each other.</summary>
    private const float k_GoldenAngle = 137.5f;

    private static readonly SpatialGrid<NavAgent> s_Grid = new(k_CellSize);
    private static readonly List<NavAgent> s_Near = new(256);

    public static void Place(NavAgent agent) =>
        s_Grid.Place(agent.Handle, Rect.FromCenter(agent.Spot, new Vector2(2 * agent.Radius)));

    public static void Remove(NavAgent agent) => s_Grid.Remove(agent.Handle);

    /// <summary>The step to take this frame in place of the wished velocity.</summary>
    public static Vector2 Steer(NavAgent agent, Vector2 wish, float seconds)
    {
        var reach = new Vector2(agent.Radius + k_LookAhead);
        s_Grid.Find(agent.Spot - reach, agent.Spot + reach, LayerMask.All, s_Near);
        var velocity = wish;
        var separation = Vector2.Zero;
        foreach (var other in s_Near)
        {
            var offset = other.Spot - agent.Spot;
            var distance = offset.Length();
            var gap = distance - agent.Radius - other.Radius;
            if (other == agent || gap > k_LookAhead)
            {
                continue;
            }

            var toOther = distance > k_ToleratedOverlap
                ? offset / distance
                : Vector2.UnitX.Rotated(s_Near.IndexOf(agent) * k_GoldenAngle);
            var yielding = Yielding(agent, other);
            separation += toOther * (MathF.Min(0, gap + k_ToleratedOverlap) * yielding);
            var approach = Vector2.Dot(velocity, toOther) - MathF.Max(0, Vector2.Dot(other.Velocity, toOther));
            if (approach > 0)
            {
                var urgency = approach * MathF.Min(1, 1 - gap / k_LookAhead) * MathF.Min(1, 2 * yielding);
                var aside = new Vector2(toOther.Y, -toOther.X) * (wish.Cross(toOther) >= 0 ? 1 : -1);
                velocity += (aside * k_Sidestep - toOther * k_Braking) * urgency;
            }
        }

        separation *= MathF.Min(k_SeparationRate, 1 / seconds);
        var fastest = MathF.Max(wish.Length(), k_FastestSeparation);
        velocity = (velocity.ClampLength(wish.Length()) + separation.ClampLength(k_FastestSeparation)).ClampLength(fastest);
        var isJostled = wish != Vector2.Zero && Vector2.Distance(velocity, wish) > k_SmallestJostle;
        return (isJostled ? velocity.LerpTo(agent.Velocity, k_Inertia) : velocity) * seconds;
    }

    /// <summary>The agent's share in making room: the smaller gives way to the larger, and all to one that cannot move.</summary>
    private static float Yielding(NavAgent agent, NavAgent other)
    {
        float own = agent.Radius * agent.Radius, others = other.Radius * other.Radius;
        return other.Speed > 0 && own > 0 ? others / (own + others) : 1;
    }
}
