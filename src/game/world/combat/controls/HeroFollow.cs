namespace Kestrelvane.Duskwarden.Characters.Heroes;

/// <summary>Walks a hero after the other one along the navigation mesh. At most one hero follows at a time.</summary>
public sealed class HeroFollow : HeroComponent, IDeathListener
{
    private const float k_RepathPeriod = 0.5f;
    private const float k_NearEndDistance = 0.5f;
    private const float k_CornerDistance = 0.1f;
    private const float k_StopDistance = 1;
    private const float k_DoorwayMargin = 0.3f;
    private const float k_MinRest = 1;
    private const float k_MaxRest = 3;

    // Where a follower who gives way in a doorway stands: this far out of its leaves and aside of its middle, and how near counts
    // as there. He follows again once the leader has moved on by more than a stride or two.
    private const float k_ClearOfDoorway = 0.7f;
    private const float k_AsideOfDoorway = 1.3f;
    private const float k_SpotReached = 0.15f;
    private const float k_LeaderMoved = 1;

    // A resting follower whose figure overlaps the leader's, this near across and up, makes room by stepping beside him.
    private const float k_SideBySide = 0.9f;
    private const float k_OneOverOther = 1.2f;

    // A resting follower whose leader is this far off goes after him at once. One stepping off wire stands this far clear of it.
    private const float k_LeftBehind = 2;
    private const float k_OffHurtingGround = 0.5f;

    // How far a hero's feet reach from his middle, with a little to spare.
    private const float k_Feet = 0.35f;

    // Less than this off a doorway's middle counts as in line with it.
    private const float k_Level = 0.1f;

    private readonly NavPath m_Path = new();
    private Health? m_Leader;
    private bool m_Following;
    private int m_CornerCount;
    private int m_CornerIndex;
    private float m_LastSqrDistToNextCorner;
    private float m_LastPathTime;
    private float m_RestEndTime;
    private Vector2 m_LastDirection;
    private bool m_WasStopped;
    private Vector2? m_GivingWay;
    private Vector2 m_LeaderWhenGivingWay;

    /// <summary>Nobody follows any more, whether by the player's wish or because a hero fell.</summary>
    public static event Action? Ended;

    public static Node? FollowingHero
    {
        get => field.OrNull();
        private set;
    }

    public bool IsFollowing => m_Following && m_Leader.OrNull() is { IsDead: false };

    public void StartFollowing()
    {
        if (FollowingHero is null)
        {
            FollowingHero = Node;
            m_Following = true;
            m_Leader = MissionScene.Instance.HeroManager.OtherHero(Node)?.Get<Health>();
        }
    }

    public void StopFollowing()
    {
        FollowingHero = null;
        m_Following = false;
        m_GivingWay = null;
        Ended?.Invoke();
    }

    public void OnDeath() => StopFollowing();

    protected override void OnAfterFrame()
    {
        m_Following &= FollowingHero == Node;
        if (!m_Following)
        {
            return;
        }

        if (m_Leader.OrNull() is not { IsDead: false } leader)
        {
            StopFollowing();
            return;
        }

        // A follower who gave way waits there until the leader walks on.
        if (m_GivingWay is not null && Vector2.Distance(leader.Position, m_LeaderWhenGivingWay) > k_LeaderMoved)
        {
            m_GivingWay = null;
        }

        if (IsPathDue(leader.Position))
        {
            FindPath(m_GivingWay ?? leader.Position);
        }

        var arrived = m_CornerIndex >= m_CornerCount
            || (m_GivingWay is { } spot
                ? Vector2.Distance(Position, spot) < k_SpotReached
                : Vector2.Distance(Position, leader.Position) < k_StopDistance);

        // A follower neither waits in a doorway, where he stands in his partner's way and a door that shut on him would push him
        // back to the wrong side, nor on his partner's heels there: he steps through and aside.
        if (arrived && m_CornerCount > 0 && m_GivingWay is null
            && CharacterPusher.FindDoorway(Position, k_DoorwayMargin, out var doorway, out var passage))
        {
            FindPath(GiveWay(leader.Position, doorway, passage));
            arrived = m_CornerIndex >= m_CornerCount;
        }

        // Nor does he stop on wire or on ground that burns: he steps off it, on his partner's side.
        if (arrived && m_GivingWay is null && WalkableObstacle.FindHurting(Position, k_Feet, out var hurting))
        {
            FindPath(OffHurtingGround(leader.Position, hurting));
            arrived = m_CornerIndex >= m_CornerCount;
        }

        // A partner who walks onto a follower at rest finds him stepping aside, so that the two never stand one over the other.
        var apart = Position - leader.Position;
        if (m_CornerCount == 0 && MathF.Abs(apart.X) < k_SideBySide && MathF.Abs(apart.Y) < k_OneOverOther
            && StepAside(leader.Position, apart.X < 0 ? -1 : 1) is { } aside)
        {
            FindPath(aside);
            arrived = m_CornerIndex >= m_CornerCount;
        }

        var stop = m_CornerCount > 0 && arrived;
        if (stop)
        {
            Rest();
        }
        else if (m_CornerIndex < m_CornerCount)
        {
            Walk();
        }

        m_WasStopped = stop;
        m_LastDirection = Movement.DesiredDirection;
    }

    /// <summary>A free place beside the leader, on the follower's side if it can be had, where the two stand side by side.</summary>
    private Vector2? StepAside(Vector2 leader, float side)
    {
        foreach (var sign in (ReadOnlySpan<float>)[side, -side])
        {
            var spot = leader + new Vector2(sign * k_SideBySide * 1.25f, 0);
            if (NavMesh.SamplePosition(spot, k_Level, out var ground) && !CharacterPusher.IsInDoorway(ground, k_DoorwayMargin)
                && !WalkableObstacle.FindHurting(ground, k_Feet, out _))
            {
                m_GivingWay = ground;
                m_LeaderWhenGivingWay = leader;
                return ground;
            }
        }

        return null;
    }

    /// <summary>The nearest free place just off a stretch of hurting ground, of those on its four sides, reckoned by the way on to the leader.</summary>
    private Vector2 OffHurtingGround(Vector2 leader, Rect area)
    {
        var best = Position;
        var bestLength = float.MaxValue;
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(0, 1), (0, -1), (1, 0), (-1, 0)])
        {
            var spot = new Vector2(
                x == 0 ? Position.X : x > 0 ? area.Max.X + k_OffHurtingGround : area.Min.X - k_OffHurtingGround,
                y == 0 ? Position.Y : y > 0 ? area.Max.Y + k_OffHurtingGround : area.Min.Y - k_OffHurtingGround);
            var length = Vector2.Distance(Position, spot) + Vector2.Distance(spot, leader);
            if (length < bestLength && NavMesh.SamplePosition(spot, k_Level, out var ground)
                && !WalkableObstacle.FindHurting(ground, k_Feet, out _) && !CharacterPusher.IsInDoorway(ground, k_DoorwayMargin))
            {
                (best, bestLength) = (ground, length);
            }
        }

        m_GivingWay = best;
        m_LeaderWhenGivingWay = leader;
        return best;
    }

    /// <summary>Picks a place just out of the doorway on the side the follower is heading for, beside its mouth, away from the leader.</summary>
    private Vector2 GiveWay(Vector2 leader, Rect doorway, Vector2 passage)
    {
        var centre = doorway.Center;
        var across = new Vector2(passage.Y, passage.X);
        var heading = Vector2.Dot(leader - centre, passage);
        if (MathF.Abs(heading) < k_Level)
        {
            heading = Vector2.Dot(m_LastDirection, passage);
        }

        var leaderAside = Vector2.Dot(leader - centre, across);
        var aside = MathF.Abs(leaderAside) > k_Level ? -MathF.Sign(leaderAside) : Vector2.Dot(Position - centre, across) < 0 ? -1 : 1;
        var beyond = centre + (passage * ((heading < 0 ? -1 : 1) * ((Vector2.Dot(doorway.Size, passage) / 2) + k_ClearOfDoorway)));
        var spot = beyond + (across * (aside * k_AsideOfDoorway));
        if (Vector2.Distance(spot, leader) < k_StopDistance)
        {
            spot = beyond - (across * (aside * k_AsideOfDoorway));
        }

        m_GivingWay = NavMesh.SamplePosition(spot, k_AsideOfDoorway / 2, out var ground) ? ground : beyond;
        m_LeaderWhenGivingWay = leader;
        return m_GivingWay.Value;
    }

    /// <summary>
    /// Whether to look for the way again. A rest after a stop ends early once the leader has walked off, so that the follower comes
    /// along at once instead of being left a room behind.
    /// </summary>
    private bool IsPathDue(Vector2 leader)
    {
        var nearEnd = m_CornerCount > 0 && Vector2.Distance(Position, m_Path.Corners[m_CornerCount - 1]) < k_NearEndDistance;
        var resting = Time.Now <= m_RestEndTime && (m_GivingWay is not null || Vector2.Distance(Position, leader) < k_LeftBehind);
        return !resting && (nearEnd || m_CornerIndex > m_CornerCount || Time.Now > m_LastPathTime + k_RepathPeriod);
    }

    private void FindPath(Vector2 goal)
    {
        m_LastPathTime = Time.Now;
        m_LastSqrDistToNextCorner = float.MaxValue;
        m_CornerCount = 0;
        if (NavMesh.CalculatePath(Position, goal, m_Path))
        {
            m_CornerIndex = 1;
            m_CornerCount = m_Path.Corners.Count;
        }
    }

    private void Rest()
    {
        if (!m_WasStopped)
        {
            m_RestEndTime = Time.Now + Rng.Range(k_MinRest, k_MaxRest);
        }

        Movement.DesiredDirection = Vector2.Zero;
        m_CornerCount = 0;
        m_CornerIndex = 0;
    }

    private void Walk()
    {
        var sqrDistance = Vector2.DistanceSquared(Position, m_Path.Corners[m_CornerIndex]);
        var passed = sqrDistance < k_CornerDistance * k_CornerDistance || sqrDistance > m_LastSqrDistToNextCorner;
        m_LastSqrDistToNextCorner = passed ? float.MaxValue : sqrDistance;
        if (passed)
        {
            m_CornerIndex++;
        }

        if (m_CornerIndex < m_CornerCount)
        {
            // Averaging with the previous frame rounds off the corners.
            Movement.DesiredDirection = ((m_Path.Corners[m_CornerIndex] - Position).Normalized + m_LastDirection) / 2;
        }
    }
}
