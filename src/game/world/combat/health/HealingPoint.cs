/*
 * Heals the Npc characters inside its trigger by a set amount at a set interval. The trigger
 * callbacks keep the list of those inside, and the endless Heal sequence, started on the first
 * frame, works through it. Active points also stand in a static list, which FindClosestInRange
 * searches.
 */
namespace Kestrelvane.Duskwarden.Combat;

/// <summary>A menhir that heals the enemies standing at it. Wounded enemies seek it out.</summary>
public sealed class HealingPoint : Component, ITriggerEnter, ITriggerExit
{

    private static readonly List<HealingPoint> s_All = [];

    private readonly List<Health> m_Healths = [];

    public static HealingPoint? FindClosestInRange(Vector2 point)
    {
        HealingPoint? closest = null;
        // Distances are compared squared, and the search radius is the first best to beat: with a
        // radius of 5 a point must score below 25, and null means none did.
        var best = CombatBalance.Current.HealingPointSearchRadius * CombatBalance.Current.HealingPointSearchRadius;
        foreach (var candidate in s_All)
        {
            var distance = Vector2.DistanceSquared(candidate.Position, point);
            if (distance < best)
            {
                best = distance;
                closest = candidate;
            }
        }

        return closest;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Tag != Tags.MovementCollider || Health.FindInParent(other) is not { } health)
        {
            return;
        }

        if (health.Team == Team.Npc)
        {
            m_Healths.Add(health);
        }
        else
        {
            DialogueManager.Trigger(InGameDialogueTrigger.HealingMenhir, health.Node);
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.Node.Tag == Tags.MovementCollider && Health.FindInParent(other) is { } health)
        {
            m_Healths.Remove(health);
        }
    }

    protected override void OnActivate() => s_All.Add(this);

    protected override void OnDeactivate() => s_All.Remove(this);

    protected override void OnFirstFrame() => StartSequence(Heal());

    private Routine Heal()
    {
        while (true)
        {
            m_Healths.RemoveNulls();
            // Increase raises events during the walk; counting down keeps the index valid should a
            // listener make the current entry leave the list.
            for (var i = m_Healths.Count - 1; i >= 0; i--)
            {
                m_Healths[i].Increase(CombatBalance.Current.HealingPointHealing);
            }

            yield return Wait.Seconds(CombatBalance.Current.HealingPointInterval);
        }
    }
}
