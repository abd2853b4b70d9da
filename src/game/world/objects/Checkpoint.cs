/*
 * Tracks the heroes and hostages inside the trigger and judges the goal only when one enters, so
 * an exit lowers the tally but cannot undo Visited.
 */
namespace Kestrelvane.Duskwarden.Core;

/// <summary>A place that the heroes have to reach. Once visited, it stays so.</summary>
public sealed class Checkpoint : Component, ITriggerEnter, ITriggerExit
{
    public CheckpointType Type;

    private readonly List<Health> m_Inside = [];
    private int m_TotalCount;

    public enum CheckpointType
    {
        OneHero,
        BothHeroes,
        HeroesAndHostages,
    }

    public bool Visited { get; private set; }

    public void OnTriggerEnter(Collider other)
    {
        if (Visited || !HeroUtils.IsHeroOrHostageMovementCollider(other, out var health))
        {
            return;
        }

        // Characters destroyed while inside would otherwise still be counted.
        m_Inside.RemoveNulls();
        m_Inside.Add(health);
        var heroes = m_Inside.Count(character => character.Get<Hostage>() == null);
        // With two heroes and one hostage, BothHeroes is met by the second hero and
        // HeroesAndHostages only by all three.
        Visited = Type switch
        {
            CheckpointType.OneHero => heroes >= 1,
            CheckpointType.BothHeroes => heroes == 2,
            _ => m_Inside.Count == m_TotalCount,
        };
    }

    public void OnTriggerExit(Collider other)
    {
        if (HeroUtils.IsHeroOrHostageMovementCollider(other, out var health))
        {
            m_Inside.Remove(health);
        }
    }

    /// <summary>
    /// Fixed from here on, so the characters must be listed by the first frame.
    /// </summary>
    protected override void OnFirstFrame() => m_TotalCount = Health.HeroesAndHostages.Count;
}
