/*
 * Tracks the heroes inside the bush's trigger and decides each frame which of them are hidden. A
 * trigger entry lists the hero and enables the component; OnFrame then updates each listed hero's
 * hiding, sets the obstacle from the result, and reloads and heals the hidden ones. With nobody
 * listed, it stays enabled only while the closest living hero is within k_WakeDistance, then turns
 * itself off until the next entry. HeroManager and HeroVisibility are both told of each change, so
 * HideHero and UnhideHero address the two together.
 */
namespace Kestrelvane.Duskwarden.Levels;

/// <summary>Hides, reloads and heals a hero who steps just behind it while no enemy is close. It sleeps while no hero is about.</summary>
public sealed class Bush : Component, ITriggerEnter, ITriggerExit, ILevelGeneratedListener
{
    private const float k_HidingDepth = 0.5f;
    private const float k_DoorClearance = 3;
    private const float k_WakeDistance = 3;

    /// <summary>
    /// Shared by all bushes and not reset here, so the achievement is requested once at most.
    /// </summary>
    private static bool s_HealedSomeone;

    public float MinEnemyDistance = 4;
    public AudioClip? RustleSound;

    private readonly List<Node> m_HeroesInBush = [];
    private NavObstacle m_Obstacle = null!;
    private float m_LastHpIncreaseTime;

    private static HeroManager Heroes => MissionScene.Instance.HeroManager;

    public void OnLevelGenerated()
    {
        if (Node.IsActive && GetInParent<LevelSection>() is { } room && !CheckDoors(room.OuterDoors.Concat(room.InnerDoors)))
        {
            Node.Destroy();
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        if (HeroUtils.IsHeroMovementCollider(other, out var hero))
        {
            m_HeroesInBush.Add(hero.Node);
            Enabled = true;
            AudioManager.Instance.Play(RustleSound);
            Get<ClipPlayer>()?.Play();
        }
    }

    public void OnTriggerExit(Collider other)
    {
        // Once off the list, the hero is no longer visited by OnFrame, so hiding has to end here.
        if (HeroUtils.IsHeroMovementCollider(other, out var hero) && m_HeroesInBush.Remove(hero.Node))
        {
            UnhideHero(hero.Node);
        }
    }

    protected override void OnCreate()
    {
        m_Obstacle = GetInChildren<NavObstacle>()!;
        Enabled = false;
    }

    protected override void OnFrame()
    {
        m_HeroesInBush.RemoveNulls();
        if (m_HeroesInBush.Count == 0)
        {
            Enabled = IsWithin(Heroes.FindClosestAliveHero(Position), k_WakeDistance);
            m_Obstacle.Enabled = !Enabled;
            return;
        }

        var anyoneVisible = false;
        foreach (var hero in m_HeroesInBush)
        {
            UpdateHiding(hero);
            anyoneVisible |= Heroes.IsHeroAliveUnhidden(hero);
        }

        m_Obstacle.Enabled = !anyoneVisible;
        TendHiddenHeroes();
    }

    private static void UnhideHero(Node hero)
    {
        Heroes.OrNull()?.SetHeroUnhidden(hero);
        hero.Require<HeroVisibility>().OnUnhidden();
    }

    private static void Heal(Health hero)
    {
        var wasWounded = hero.Value < hero.MaxValue;
        hero.Increase(CombatBalance.Current.BushHealing);
        if (!s_HealedSomeone && wasWounded && hero.Value == hero.MaxValue)
        {
            s_HealedSomeone = true;
            SocialServices.UnlockAchievement(CrossPlatformSocialID.achievement_homeopathic);
        }
    }

    /// <summary>False when the bush would stand in the way of a side door.</summary>
    private bool CheckDoors(IEnumerable<Door> doors) => !doors.Any(door => door.IsVertical && IsWithin(door.Node, k_DoorClearance));

    /// <summary>
    /// A missing node counts as not near: with no living hero the bush goes to sleep, and with no
    /// enemy a hero may hide.
    /// </summary>
    private bool IsWithin(Node? node, float distance) => node is not null && Vector2.Distance(node.Position, Position) < distance;

    /// <summary>
    /// The depth is strict at both ends: with the bush at Y 10, a hero at 10.3 can hide, but not
    /// one at 10 or 10.5. Enemies are checked only on going into hiding, so one that comes close
    /// later does not reveal the hero here.
    /// </summary>
    private void UpdateHiding(Node hero)
    {
        var isVisible = Heroes.IsHeroAliveUnhidden(hero);
        if (hero.Position.Y - Position.Y is not (> 0 and < k_HidingDepth) || hero.Require<Health>().IsDead)
        {
            if (!isVisible)
            {
                UnhideHero(hero);
            }
        }
        else if (isVisible && !IsWithin(MissionScene.Instance.EnemyManager.FindClosestEnemy(Position, null), MinEnemyDistance))
        {
            HideHero(hero);
        }
    }

    private void HideHero(Node hero)
    {
        Heroes.SetHeroHidden(hero);
        // One below the bush's sprite order; without a sprite the subtraction gives null, and
        // int.MinValue is passed.
        hero.Require<HeroVisibility>().OnHidden(GetInChildren<SpriteRenderer>()?.SortingOrder - 1 ?? int.MinValue);
    }

    private void TendHiddenHeroes()
    {
        // Decided once before the loop, because healing the first hero restarts the timer and
        // would leave out the second.
        var healingIsDue = Time.Now > m_LastHpIncreaseTime + CombatBalance.Current.BushHealingInterval;
        foreach (var hero in m_HeroesInBush)
        {
            if (hero.Get<HeroVisibility>() is not { IsHidden: true } hidden)
            {
                continue;
            }

            if (hidden.Shooting.CanReload)
            {
                hidden.Shooting.StartReloading();
            }

            hidden.Shooting.UpdateInBush();
            if (healingIsDue)
            {
                Heal(hidden.Health);
                m_LastHpIncreaseTime = Time.Now;
            }
        }
    }
}
