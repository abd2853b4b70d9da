/*
 * Turns the base class's periodic Think into movement and grenades for a ranged enemy. Each pass
 * first decides whether to heal, then replaces a target that is gone or hidden, and then places
 * one walk point of its own, which Movement is told to follow. While m_Healing is set, that point
 * stays at a healing point and the search for a firing position is skipped. Grenades come last,
 * against the target just settled.
 */
namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>The mind of a ranged enemy: keeps its distance, from both heroes where it can, retreats to heal, and throws grenades.</summary>
public sealed class ShooterBrain : EnemyBrain
{
    /// <summary>How far off the floor a firing position may lie.</summary>
    private const float k_FloorTolerance = 2;

    /// <summary>The distance it keeps from the heroes.</summary>
    public float Range = 10;
    public float MinTimeBetweenThrows = 6;
    public float MaxGrenadeThrowDistance = 1000;

    private Node? m_WalkPoint;
    private bool m_Healing;
    private float m_NextMenhirTryTime;
    private float m_NextThrowTime;

    protected override float ThinkPeriod => 3;

    protected override void OnDestroy() => m_WalkPoint.OrNull()?.Destroy();

    protected override void Think()
    {
        m_WalkPoint ??= new Node("enemyTarget") { Position = Position };
        ConsiderHealing(m_WalkPoint);
        // While healing, a dead target does not matter and full health ends the retreat; otherwise
        // a lost target calls for a new one. A hidden target does so in both cases, and ends the
        // healing too.
        if ((m_Healing ? Health.RelativeValue >= 1 : IsTargetGone) || IsTargetHidden)
        {
            m_Healing = false;
            SetRandomTarget();
        }

        if (!m_Healing)
        {
            m_WalkPoint.Position = ChoosePosition() ?? m_WalkPoint.Position;
        }

        Movement.SetTarget(m_WalkPoint);
        ConsiderGrenade();
    }

    private void ConsiderHealing(Node walkPoint)
    {
        // The answer concerns the walk point handed over in an earlier Think. Giving up also
        // starts a delay, or the next pass could choose the same unreachable point again.
        if (m_Healing && Movement.IsTargetReachable == false)
        {
            m_Healing = false;
            m_NextMenhirTryTime = Time.Now + CombatBalance.Current.ShooterHealingRetryDelay;
        }
        else if (Health.RelativeValue < CombatBalance.Current.ShooterSeeksHealingBelow
            && Time.Now >= m_NextMenhirTryTime
            && HealingPoint.FindClosestInRange(Position) is { } healingPoint)
        {
            m_Healing = true;
            walkPoint.Position = healingPoint.Position;
        }
    }

    private Vector2? ChoosePosition() => Heroes.AliveUnhiddenHeroes switch
    {
        [var first, var second] => InRangeOfBoth(first.Position, second.Position) ?? CloseTo(Target),
        [var only] => CloseTo(only),
        _ => Movement.TryFindStrollPoint(out var point) ? point : null,
    };

    private Vector2? InRangeOfBoth(Vector2 a, Vector2 b)
    {
        // With Range 10 and heroes at (0, 0) and (12, 0), the circles cross at (6, 8) and (6, -8),
        // each 10 from both. Heroes over 20 apart have no such point, and the caller falls back to
        // CloseTo.
        var count = CircleUtils.FindCircleCircleIntersections(a.X, a.Y, Range, b.X, b.Y, Range, out var first, out var second);
        if (count < 2)
        {
            return count == 1 ? first : null;
        }

        var firstFits = NavMesh.SamplePosition(first, k_FloorTolerance, out var firstOnFloor);
        var secondFits = NavMesh.SamplePosition(second, k_FloorTolerance, out var secondOnFloor);
        return (firstFits, secondFits) switch
        {
            (true, true) => Vector2.DistanceSquared(first, Position) < Vector2.DistanceSquared(second, Position) ? first : second,
            (true, false) => firstOnFloor,
            (false, true) => secondOnFloor,
            _ => null,
        };
    }

    private Vector2? CloseTo(Node? hero)
    {
        if (hero is null)
        {
            return null;
        }

        // The point of the hero's circle that lies towards the enemy: a hero at (0, 0), the enemy
        // at (3, 4) and Range 10 give (6, 8).
        var onThisSide = hero.Position - (hero.Position - Position).Normalized * Range;
        return NavMesh.SamplePosition(onThisSide, k_FloorTolerance, out _)
            ? onThisSide
            : hero.Position + Rng.InsideUnitCircle.Normalized * Range;
    }

    private void ConsiderGrenade()
    {
        if (TargetHealth is { } target
            && Time.Now >= m_NextThrowTime
            && Vector2.Distance(target.Position, Position) < MaxGrenadeThrowDistance
            && Get<GrenadeThrowing>() is { } thrower)
        {
            thrower.Throw();
            m_NextThrowTime = Time.Now + MinTimeBetweenThrows;
        }
    }
}
