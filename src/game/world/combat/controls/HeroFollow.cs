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

        if (IsPathDue())
        {
            FindPath(leader.Position);
        }

        // A follower does not wait in a doorway: a door that shut on him there would push him back to the wrong side.
        var near = Vector2.Distance(Position, leader.Position) < k_StopDistance;
        var arrived = (near && !CharacterPusher.IsInDoorway(Position, k_DoorwayMargin)) || m_CornerIndex >= m_CornerCount;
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

    private bool IsPathDue()
    {
        var nearEnd = m_CornerCount > 0 && Vector2.Distance(Position, m_Path.Corners[m_CornerCount - 1]) < k_NearEndDistance;
        return Time.Now > m_RestEndTime && (nearEnd || m_CornerIndex > m_CornerCount || Time.Now > m_LastPathTime + k_RepathPeriod);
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
