/*
 * Steers one hero by pricing candidate directions and taking the cheapest. Choose gets a heading
 * from the route, follows it outright when nothing threatens, and otherwise weighs danger, traps,
 * progress and the partner's distance. The last direction and the anchor that measures progress
 * carry over between calls, so a hero needs an instance of its own.
 */
namespace Kestrelvane.Duskwarden.Tools;

/// <summary>Works one stick: weighs a ring of directions between the hero's errand, the dangers and the partner.</summary>
public sealed class Footwork
{
    private const int k_Directions = 16;
    private const float k_WalkingSpeed = 4;
    private const float k_LookAhead = 2.4f;
    private const int k_Samples = 4;
    private const float k_LeastClearance = 0.4f;
    private const float k_Restlessness = 0.15f;
    private const float k_Steadiness = 0.12f;
    private const float k_NearestPartner = 1.5f;
    private const float k_FarthestPartner = 8;
    private const float k_CrowdingCost = 0.5f;
    private const float k_StrayingCost = 0.1f;
    private const float k_Patience = 3;
    private const float k_RecklessSeconds = 1.5f;
    private const float k_LeastAdvance = 2;

    private readonly Route m_Route = new();
    private Vector2 m_Direction;
    private Vector2 m_Anchor;
    private float m_AnchorTime;
    private float m_RecklessUntil;

    /// <summary>The way to push the stick; zero to stand.</summary>
    public Vector2 Choose(Vector2 hero, Vector2? partner, Errand errand, Dangers dangers)
    {
        var arrived = Vector2.Distance(hero, errand.Spot) <= errand.Reach;
        var heading = arrived ? Vector2.Zero : m_Route.Heading(hero, errand.Spot);
        var mindsTraps = MindsTraps(hero, arrived);

        float Cost(Vector2 direction, float clearance)
        {
            var cost = 0f;
            for (var i = 1; i <= k_Samples; i++)
            {
                // Samples lie 0.6, 1.2, 1.8 and 2.4 out, reached after 0.15 to 0.6 seconds. Beyond
                // the clearance the place stops moving but the seconds run on, so a blocked way is
                // still charged for what closes in on it.
                var distance = k_LookAhead * i / k_Samples;
                var place = hero + (direction * Math.Min(distance, clearance));
                cost += dangers.CostOf(place, distance / k_WalkingSpeed) / k_Samples;
                // Traps are looked for at half the distance, and near ones weigh more: 2 on the
                // first sample, 0.5 on the fourth.
                cost += mindsTraps ? dangers.TrapCostOf(place.LerpTo(hero, 0.5f)) / i : 0;
            }

            var next = hero + (direction * Math.Min(1, clearance));
            var overshoot = Math.Max(0, Vector2.Distance(next, errand.Spot) - errand.Reach);
            cost += arrived ? k_Restlessness * direction.Length() : 0;
            cost += errand.Urgency * (arrived ? overshoot : -Vector2.Dot(direction, heading));
            cost += dangers.IsCalm ? 0 : PartnerCost(next, partner);
            return cost - (k_Steadiness * Vector2.Dot(direction, m_Direction));
        }

        var isTrapAhead = dangers.TrapCostOf(hero + heading) + dangers.TrapCostOf(hero + (heading / 2)) > 0;
        if (dangers.IsCalm && (arrived || !mindsTraps || !isTrapAhead))
        {
            return m_Direction = heading;
        }

        // Standing still is a candidate, so MinBy has something to return even when walls rule out
        // the whole ring. The heading skips the clearance filter, so a tight gap on the route
        // stays open to the hero.
        return m_Direction = Enumerable.Range(0, k_Directions)
            .Select(i => Vector2.UnitX.Rotated(360f * i / k_Directions))
            .Select(direction => (Direction: direction, Clearance: Route.Clearance(hero, direction, k_LookAhead)))
            .Where(way => way.Clearance > k_LeastClearance)
            .Append((Direction: heading, Clearance: Math.Max(k_LeastClearance, Route.Clearance(hero, heading, k_LookAhead))))
            .Append((Direction: Vector2.Zero, Clearance: 0))
            .MinBy(way => Cost(way.Direction, way.Clearance)).Direction;
    }

    private static float PartnerCost(Vector2 place, Vector2? partner)
    {
        // A missing partner counts as 1.5 away, where both terms are zero. A gap of 0.5 costs 0.5,
        // and a gap of 10 costs 0.2.
        var gap = partner is { } other ? Vector2.Distance(place, other) : k_NearestPartner;
        return (k_CrowdingCost * Math.Max(0, k_NearestPartner - gap)) + (k_StrayingCost * Math.Max(0, gap - k_FarthestPartner));
    }

    /// <summary>A hero who gets nowhere by going round wire walks through it.</summary>
    private bool MindsTraps(Vector2 hero, bool arrived)
    {
        if (arrived || Vector2.Distance(hero, m_Anchor) > k_LeastAdvance)
        {
            (m_Anchor, m_AnchorTime) = (hero, Time.Now);
        }
        else if (Time.Now > m_AnchorTime + k_Patience)
        {
            // Renewed on each call while the hero stays stuck, so traps are ignored until 1.5
            // seconds after the last such call.
            m_RecklessUntil = Time.Now + k_RecklessSeconds;
        }

        return Time.Now > m_RecklessUntil;
    }
}
