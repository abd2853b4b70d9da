/*
 * Guards the LootCrate on the same object by keeping it disabled until a hero has picked the lock.
 * The trigger methods keep the list of heroes nearby, and OnFrame reads it to move the state from
 * Discovering through Discovered and Opening to Opened. Leaving during Opening goes back to
 * Discovered, while Opened is final.
 */
namespace Kestrelvane.Duskwarden.Levels;

/// <summary>The lock of a <see cref="LootCrate"/>: the chest has to be found, and then opens for a hero who stays beside it.</summary>
public sealed class TreasureChest : Component, ITriggerEnter, ITriggerExit, IContentCheck
{
    private const string k_Discovered = "Discovered";

    /// <summary>Visible from the start. Otherwise it shows only when a hero comes near.</summary>
    public bool DiscoveredAtStart;
    public float TimeToOpen = 3;

    private readonly List<Health> m_HeroesNearby = [];
    private readonly HeroProgressWidget m_Widget = new();
    private SkeletonAnimation m_Animation = null!;
    private State m_State;
    private float m_DiscoveringAnimEndTime;
    private float m_OpeningProgress;

    private enum State
    {
        Discovering,
        Discovered,
        Opening,
        Opened,
    }

    public void OnTriggerEnter(Collider other)
    {
        if (HeroUtils.IsHeroMovementCollider(other, out var hero))
        {
            m_HeroesNearby.Add(hero);
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (HeroUtils.IsHeroMovementCollider(other, out var hero))
        {
            m_HeroesNearby.Remove(hero);
        }
    }

    public void Check(CheckReport report)
    {
        report.Require(Get<LootCrate>() is not null, "a treasure chest needs a LootCrate beside it");
        GetInChildren<SkeletonAnimation>()?.Rig.Expect(report).Animations(k_Discovered);
    }

    protected override void OnFirstFrame()
    {
        m_Animation = GetInChildren<SkeletonAnimation>()!;
        m_Animation.Visible = DiscoveredAtStart;
        m_State = DiscoveredAtStart ? State.Discovered : State.Discovering;
        // A disabled crate still counts heroes but doesn't act on them, so nothing drops before
        // PickLock enables it.
        Require<LootCrate>().Enabled = false;
    }

    protected override void OnFrame()
    {
        // Heroes who died or were destroyed beside the chest are dropped here, without relying on
        // a trigger exit. PickLock needs this, as it reads the first entry's Node.
        m_HeroesNearby.RemoveAll(static hero => !hero.IsAlive() || hero.IsDead);
        var heroIsNear = m_HeroesNearby.Count > 0;
        switch (m_State)
        {
            case State.Discovering when heroIsNear:
                m_Animation.Visible = true;
                m_DiscoveringAnimEndTime = Time.Now + m_Animation.State.SetAnimation(0, k_Discovered, false).Animation.Duration;
                m_State = State.Discovered;
                break;
            // Waits for the discovery clip to end. A chest that is visible from the start never
            // played it, so its end time is still 0 and nothing holds it up.
            case State.Discovered when heroIsNear && Time.Now >= m_DiscoveringAnimEndTime:
                m_State = State.Opening;
                break;
            case State.Opening when heroIsNear:
                PickLock();
                break;
            // Reached only when no hero is near, because the case above takes the others. The
            // progress is lost and picking starts again from zero.
            case State.Opening:
                m_OpeningProgress = 0;
                m_Widget.Hide();
                m_State = State.Discovered;
                break;
        }
    }

    protected override void OnDeactivate() => m_Widget.Hide();

    private void PickLock()
    {
        // With TimeToOpen at 3, a frame of 0.03 s adds 0.01, so the lock takes 3 s however many
        // heroes stand there.
        m_OpeningProgress += Time.Delta / TimeToOpen;
        m_Widget.Show(m_HeroesNearby[0].Node, MissionScene.Instance.SharedPrefabs.UnlockingProgressPrefab, m_OpeningProgress);
        if (m_OpeningProgress >= 1)
        {
            m_Widget.Hide();
            m_State = State.Opened;
            Require<LootCrate>().Enabled = true;
        }
    }
}
