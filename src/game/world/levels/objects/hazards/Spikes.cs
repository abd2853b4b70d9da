/*
 * Runs cycles of rising, dealing damage and retracting, and holds walking characters in place
 * meanwhile. The trigger methods track who stands in the area; SwitchOn starts a cycle through
 * SpikesUp, and OnFrame ends it when the animation is over. DoDamage hurts and pins those in the
 * area and turns the obstacle on, which Retract turns off. Pinned characters are let go some time
 * after the last cycle, or as soon as they leave the trigger.
 */
namespace Kestrelvane.Duskwarden.Levels;

/// <summary>Spikes that shoot out of the floor when switched on, hurt whoever stands there and pin those who walk by a path.</summary>
public sealed class Spikes : Component, ISwitchable, ITriggerEnter, ITriggerExit, IContentCheck
{

    public string AnimationName = "start";
    public int MinDamage = 30;
    public int MaxDamage = 40;

    /// <summary>The animation event that deals the damage. Without one it comes at the start of the cycle.</summary>
    public string DamageEventName = "";
    public AudioClip? DamageSound;

    private readonly List<Health> m_Characters = [];
    /// <summary>
    /// Holds only characters whose NavAgent was switched off here, so that Unpin never enables one
    /// that something else has disabled.
    /// </summary>
    private readonly List<Health> m_Pinned = [];
    private List<SkeletonAnimation> m_Animations = [];
    private NavObstacle m_Obstacle = null!;
    private bool m_IsUp;
    private bool m_KeepsCycling;
    private float m_AnimationEndTime;
    private float m_RestartMovementTime;

    /// <summary>Starts one cycle. During a cycle, it makes them follow one another until switched off.</summary>
    public void SwitchOn()
    {
        if (m_IsUp)
        {
            m_KeepsCycling = true;
        }
        else
        {
            SpikesUp();
        }
    }

    public void SwitchOff() => m_KeepsCycling = false;

    public void OnTriggerEnter(Collider other)
    {
        if (Footing.CharacterOf(other) is { } character && !m_Characters.Contains(character))
        {
            m_Characters.Add(character);
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (Footing.CharacterOf(other) is { } character)
        {
            m_Characters.Remove(character);
            // Whoever is out of the trigger must be able to walk again at once, even in mid-cycle.
            Unpin(character);
        }
    }

    public void Check(CheckReport report)
    {
        var rig = GetInChildren<SkeletonAnimation>()?.Rig.Expect(report).Animations(AnimationName);
        report.Require(rig is not null && Get<BoxCollider>() is not null && Get<NavObstacle>() is not null,
            "spikes need a skeleton, a BoxCollider and a NavObstacle");
    }

    protected override void OnCreate()
    {
        var area = Require<BoxCollider>();
        m_Obstacle = Require<NavObstacle>();
        (m_Obstacle.Size, m_Obstacle.Offset) = (area.Size, area.Offset);
        m_Animations = GetAllInChildren<SkeletonAnimation>();
        // Only the first skeleton is listened to. All of them play the same clip, and listening to
        // each would deal the damage several times in a cycle.
        m_Animations[0].State.Event += OnAnimationEvent;
        // Leaves the spikes down and the obstacle off until the first SwitchOn. It needs the two
        // fields set above.
        Retract();
    }

    protected override void OnFrame()
    {
        if (m_IsUp)
        {
            if (Time.Now > m_AnimationEndTime)
            {
                // Counted from the end of this cycle, so a further cycle puts the release off
                // again.
                m_RestartMovementTime = Time.Now + CombatBalance.Current.SpikesRecovery;
                Retract();
            }
        }
        else if (m_KeepsCycling)
        {
            SpikesUp();
        }
        else if (Time.Now > m_RestartMovementTime)
        {
            // Unpin removes the entry it is given, which is what brings this loop to its end.
            while (m_Pinned.Count > 0)
            {
                Unpin(m_Pinned[^1]);
            }
        }
    }

    private void SpikesUp()
    {
        m_IsUp = true;
        foreach (var animation in m_Animations)
        {
            animation.Enabled = true;
            // Each skeleton overwrites the end time, so the last one in the list decides how long
            // the cycle lasts.
            m_AnimationEndTime = Time.Now + animation.State.SetAnimation(0, AnimationName, false).Animation.Duration;
        }

        if (DamageEventName.Length == 0)
        {
            DoDamage();
        }
    }

    private void Retract()
    {
        m_IsUp = false;
        m_Obstacle.Enabled = false;
        m_Animations.ForEach(static animation => animation.Enabled = false);
    }

    private void OnAnimationEvent(TrackEntry entry, AnimationEvent animationEvent)
    {
        if (string.Equals(animationEvent.Name, DamageEventName, StringComparison.OrdinalIgnoreCase))
        {
            DoDamage();
        }
    }

    private void DoDamage()
    {
        AudioManager.Instance.PlayWithinEarshot(DamageSound, Position);
        m_Characters.RemoveNulls();
        var area = Require<BoxCollider>().Bounds;

        // A copy, because a death takes its character off the list.
        foreach (var character in m_Characters.ToArray())
        {
            // Touching the trigger isn't enough: the character's own position must lie between the
            // lower and upper edge of the box. Both edges count as inside.
            if (character.Position.Y >= area.Min.Y && character.Position.Y <= area.Max.Y)
            {
                character.TakeDamage(DamageUtils.Roll(MinDamage, MaxDamage), null);
                // Comes after the damage, so that Pin can pass over a character that this hit has
                // killed.
                Pin(character);
            }
        }

        m_Obstacle.Enabled = true;
    }

    private void Pin(Health character)
    {
        // An agent that is already off is skipped. This also keeps a character pinned in an
        // earlier cycle from being listed twice.
        if (!character.IsDead && character.Get<NavAgent>() is { Enabled: true } agent)
        {
            agent.Enabled = false;
            m_Pinned.Add(character);
        }
    }

    private void Unpin(Health character)
    {
        // Remove comes first, so the entry goes even if the character is dead or destroyed, and
        // one who was never pinned is left alone.
        if (m_Pinned.Remove(character) && character.IsAlive() && !character.IsDead)
        {
            character.Require<NavAgent>().Enabled = true;
        }
    }
}
