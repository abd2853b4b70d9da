/*
 * Picks the hero's target, and tells apart one he can shoot from one he only watches. GetTarget
 * tries a barrel first, then FindEnemy, then a breakable object if no enemy is in sight. A
 * returned target with hasLineOfSight false is only watched. The offset comes from the target's
 * AimOffset where it has one.
 */
namespace Kestrelvane.Duskwarden.Characters.Heroes;

/// <summary>What a hero shoots at: a barrel that blasts only enemies, else the nearest enemy, else something breakable.</summary>
public sealed class HeroAiming : Aiming, IContentCheck
{
    private const float k_BarrelSafetyMargin = 2;

    private Func<Node, bool>? m_IsShootable;
    private AimOffset? m_AimOffset;
    private Node? m_LastTarget;

    protected override LayerMask BlockingMask => LayerMask.Of("Default", "Heroes", "BulletObstacles");

    public void Check(CheckReport report) => GetInChildren<SkeletonAnimation>(includeInactive: true)?.Rig.Expect(report)
        .Animations("Idle1", "Walk", "Landing", "Hit", "Death").Bones("FireStart").Slots("Weapon").Ik("Aiming");

    protected override Node? GetTarget(ref bool hasLineOfSight, ref float offset)
    {
        offset = 0;
        hasLineOfSight = false;
        if (Range <= 0)
        {
            return null;
        }

        if (FindBarrel() is { } barrel)
        {
            hasLineOfSight = true;
            return barrel.Node;
        }

        offset = 1;
        m_IsShootable ??= HasLineOfSightAndIsFarEnough;
        var target = FindEnemy(out hasLineOfSight);
        // A breakable replaces an enemy that is merely watched; if it lies beyond watching
        // distance, no target is left at all.
        if (!hasLineOfSight && DestructibleObject.FindClosest(Position, m_IsShootable) is { } breakable)
        {
            hasLineOfSight = IsWorthWatching(breakable);
            target = hasLineOfSight ? breakable : null;
            offset = hasLineOfSight ? breakable.Require<DestructibleObject>().AimOffset : offset;
        }

        // The component is looked up only when the target changes, not on every call.
        if (target is not null && target != m_LastTarget)
        {
            m_AimOffset = target.Get<AimOffset>();
        }

        if (m_AimOffset.IsAlive())
        {
            offset = m_AimOffset.Value;
            // A target whose AimOffset turns hero aiming off is still returned, but as out of
            // sight.
            hasLineOfSight &= m_AimOffset.HeroAimingEnabled;
        }

        m_LastTarget = target;
        return target;
    }

    private Node? FindEnemy(out bool inSight)
    {
        var enemy = EnemyManager.FindClosestEnemy(Position, m_IsShootable);
        inSight = enemy is not null;
        // With no shootable enemy the nearest one of any kind is taken, to be watched while
        // inSight stays false.
        enemy ??= EnemyManager.FindClosestEnemy(Position, null);
        if (enemy is not null && (!IsWorthWatching(enemy) || Vector2.Distance(enemy.Position, Position) < MinDistanceToShoot))
        {
            inSight = false;
            return null;
        }

        return enemy;
    }

    /// <summary>
    /// With a Range of 8 and 3 beyond it, a target 10 away is still watched and one 12 away is
    /// dropped.
    /// </summary>
    private bool IsWorthWatching(Node target) => Vector2.Distance(target.Position, Position) <= Range + CombatBalance.Current.HeroWatchBeyondRange;

    private ExplosiveBarrel? FindBarrel()
    {
        var partner = MissionScene.Instance.HeroManager.OtherHero(Node)?.Get<Health>();
        for (var i = 0; i < ExplosiveBarrel.PossibleTargets.Count; i++)
        {
            var barrel = ExplosiveBarrel.PossibleTargets[i];
            // A radius of 3 gives a safe distance of 5, so a hero with a Range of 8 shoots only
            // barrels more than 5 and less than 8 away. The first that passes is taken, not the
            // nearest.
            var safeDistance = barrel.ExplosionRadius + k_BarrelSafetyMargin;
            var distance = Vector2.Distance(barrel.Position, Position);
            // A missing or dead partner does not hold back the shot.
            var partnerIsSafe = partner is not { IsAlive: true } || Vector2.Distance(barrel.Position, partner.Position) > safeDistance;
            if (distance > safeDistance && distance < Range && partnerIsSafe && CanSee(barrel))
            {
                return barrel;
            }
        }

        return null;
    }

    private bool CanSee(ExplosiveBarrel barrel)
    {
        // A barrel is cover, and would hide itself.
        barrel.SetBulletObstacleEnabled(false);
        // The sight test must run between the two switches, and its result is kept so that the
        // obstacle is back on before returning.
        var seen = HasLineOfSightAndIsFarEnough(barrel.Node);
        barrel.SetBulletObstacleEnabled(true);
        return seen;
    }
}
