namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>Walks an enemy to its target over the navigation mesh, or lets it wander without one.</summary>
public sealed partial class EnemyMovement : CharacterComponent, IReadyListener, IHitListener, IDeathListener, IMovement
{
    private const float k_ReplanPeriod = 1;
    private const float k_StandstillSpeed = 0.1f;

    public float MinSpeed = 3;
    public float MaxSpeed = 3;

    /// <summary>Seconds it stands still after each hit.</summary>
    public float StuckDurationOnHit = 0.5f;

    /// <summary>Nothing slows a flying enemy.</summary>
    public bool IsFlying;

    // Made at the first modifier: most enemies never meet one.
    private Dictionary<string, float>? m_SpeedModifiers;
    private NavAgent? m_Agent;
    private Sequence? m_Replanning;
    private float m_InitialSpeed;
    private float m_NextRandomPositionTime;
    private float m_StartMovingTime = float.MaxValue;

    /// <summary>Setting it leaves the agent's course alone until the next plan; see <see cref="SetTarget"/>.</summary>
    public Node? Target { get => field.OrNull(); set; }

    /// <summary>Null while the path is being planned.</summary>
    public bool? IsTargetReachable { get; set; }

    public NavAgent Agent => Sibling(ref m_Agent);

    public NavPath CurrentPath => Agent.Path;

    public bool IsPathStale => Agent.IsPathStale;

    public float Speed => Agent.Velocity.Length();

    public bool IsMoving => Agent.IsOnMesh && !Agent.IsStopped && Speed > k_StandstillSpeed;

    public bool IsFlyingCharacter => IsFlying;

    public float SpeedModifier
    {
        set
        {
            if (!IsFlying)
            {
                Agent.Speed = m_InitialSpeed * value;
            }
        }
    }

    /// <summary>Factors under different names multiply, and end independently.</summary>
    public void AddSpeedModifier(string name, float value)
    {
        (m_SpeedModifiers ??= [])[name] = value;
        SpeedModifier = SpeedUtils.RefreshSpeedModifier(m_SpeedModifiers);
    }

    public void RemoveSpeedModifier(string name)
    {
        m_SpeedModifiers ??= [];
        m_SpeedModifiers.Remove(name);
        SpeedModifier = SpeedUtils.RefreshSpeedModifier(m_SpeedModifiers);
    }

    /// <summary>Heads for a new target at once. Called with none, it picks somewhere to stroll every few seconds.</summary>
    public void SetTarget(Node? target)
    {
        if (!target.IsAlive())
        {
            Target = null;
            Wander();
        }
        else if (target != Target)
        {
            Target = target;
            HeadFor(target);
        }
    }

    public void OnReady()
    {
        Enabled = true;
        Agent.IsStopped = false;
        m_Replanning = StartSequence(Replan());
    }

    public void OnHit(Health health)
    {
        if (StuckDurationOnHit > 0)
        {
            Agent.IsStopped = true;
            m_StartMovingTime = Time.Now + StuckDurationOnHit;
        }
    }

    public void OnDeath()
    {
        m_Replanning?.Stop();
        Agent.Enabled = false;
        Enabled = false;
    }

    protected override void OnCreate()
    {
        Agent.IsStopped = true;
        Enabled = false;
        if (MissionScene.Exists)
        {
            MissionScene.Instance.EnemyManager.RegisterEnemy(Node);
            Agent.Speed = Rng.Range(MinSpeed, MaxSpeed);
        }

        m_InitialSpeed = Agent.Speed;
    }

    protected override void OnFrame()
    {
        if (Time.Now > m_StartMovingTime)
        {
            Agent.IsStopped = false;
            m_StartMovingTime = float.MaxValue;
        }

        AnimationController.WalkAnimRequested = IsMoving;
        ShowStep();
    }

    private bool HeadFor(Node target)
    {
        if (!Agent.IsOnMesh)
        {
            return false;
        }

        IsTargetReachable = null;
        Agent.SetDestination(target.Position);
        return true;
    }

    private void Wander()
    {
        if (Time.Now > m_NextRandomPositionTime)
        {
            m_NextRandomPositionTime = Time.Now + Rng.Range(CombatBalance.Current.MinWanderInterval, CombatBalance.Current.MaxWanderInterval);
            if (TryFindStrollPoint(out var point) && Agent.IsOnMesh)
            {
                Agent.SetDestination(point);
            }
        }
    }

    /// <summary>A random place on the floor nearby.</summary>
    public bool TryFindStrollPoint(out Vector2 point) =>
        NavMesh.SamplePosition(Position + Rng.InsideUnitCircle * CombatBalance.Current.WanderRadius, CombatBalance.Current.WanderRadius, out point);

    private Routine Replan()
    {
        while (true)
        {
            if (Target is { } target && HeadFor(target))
            {
                while (Agent.PathPending)
                {
                    yield return Wait.Frame;
                }

                IsTargetReachable = !Agent.IsPathStale && Agent.PathStatus == NavPathStatus.Complete;
            }

            yield return Wait.Seconds(k_ReplanPeriod);
        }
    }
}
