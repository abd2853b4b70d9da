namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>The boss of the forest fort. It fights like any gunner, and calls its rats when a hero comes too near.</summary>
public sealed class HeavyRatSoldier : EnemyComponent, IDeathListener, IContentCheck
{
    private const string k_Summoning = "Rats";
    private const string k_SpeedModifier = "ratSoldier";
    private const int k_LeastRatAngle = 30;
    private const int k_MostRatAngle = 59;
    private const float k_RatClearance = 0.5f;
    private const float k_DustLifetime = 2;
    private const float k_Shake = 0.2f;
    private const float k_ShakeDuration = 0.5f;

    /// <summary>Seconds between its looks at whether it fights alone, and the rats that it calls then.</summary>
    [Required]
    public float RatCheckPeriod;
    [Required]
    public int MinRats;
    [Required]
    public int MaxRats;
    public PoolId DustPool = null!;
    public float HeroTriggerDistance = 3;
    public float RatSpawnRadius = 2;
    public Template RatReference = null!;
    public AudioClip? RatAnimSound;

    /// <summary>Seconds it shrugs off hits after a flinch. Without them, steady fire would never let it shoot.</summary>
    public float FlinchInterval = 6;

    private readonly List<Node> m_Rats = [];
    private SkeletonAnimation? m_EventSource;
    private LevelSection? m_Arena;
    private State m_State;
    private float m_LastDistCheckTime;
    private float m_NextFlinchTime;

    private enum State
    {
        /// <summary>Holds its post, so that the fight is in its arena and not at whichever door opens first.</summary>
        OnGuard,
        Normal,
        WaitingToSummon,
        RatSpawning,
    }

    public void OnDeath()
    {
        Enabled = false;
        var ignored = LayerMask.IndexOf("Ignore Raycast");
        foreach (var collider in GetAllInChildren<Collider>(includeInactive: true))
        {
            collider.Node.Layer = ignored;
        }
    }

    public void Check(CheckReport report) => EnemyRig.Expect(Node, report)?.Events(k_Summoning, k_Summoning).Events("Walk", "Footstep");

    protected override void OnFirstFrame()
    {
        m_Arena = GetInParent<LevelSection>();
        Movement.AddSpeedModifier(k_SpeedModifier, 0);
        m_EventSource = SkeletonAnimation;
        m_EventSource.State.Event += OnAnimationEvent;
    }

    protected override void OnFrame()
    {
        // Dropped as soon as they fall: a rat may come back to life as another one.
        m_Rats.RemoveAll(static rat => rat.OrNull()?.Get<Health>() is not { IsDead: false });
        var animation = AnimationController;
        if (animation.IsHitAnimRunning())
        {
            m_NextFlinchTime = Time.Now + FlinchInterval;
        }

        switch (m_State)
        {
            case State.Normal when IsCornered():
                m_State = State.WaitingToSummon;
                break;
            case State.WaitingToSummon when animation.IsUpperBodyIdle() || animation.IsHitAnimRunning():
                m_State = State.RatSpawning;
                AudioManager.Instance.Play(RatAnimSound);
                Movement.AddSpeedModifier(k_SpeedModifier, 0);
                animation.OverrideUpperBodyAnimation(k_Summoning, CharacterAnimationController.UpperBodyTrack);
                break;
            case State.OnGuard when m_Arena is not { Visited: false } || Health.RelativeValue < 1:
            case State.RatSpawning when !animation.IsCustomAnimRunning():
                m_State = State.Normal;
                Movement.RemoveSpeedModifier(k_SpeedModifier);
                break;
        }

        animation.CanRunHitAnimation = m_State != State.RatSpawning && Time.Now > m_NextFlinchTime && !animation.IsAttackAnimationRunning();
    }

    protected override void OnDestroy() => AnimationUtils.SafeRemoveEventListener(m_EventSource, OnAnimationEvent);

    /// <summary>A hero is close, and the boss has nobody left but its own rats.</summary>
    private bool IsCornered()
    {
        if (MissionScene.Instance.EnemyManager.EnemyCount - m_Rats.Count != 1 || Time.Now <= m_LastDistCheckTime + RatCheckPeriod)
        {
            return false;
        }

        m_LastDistCheckTime = Time.Now;
        var heroes = MissionScene.Instance.HeroManager;
        return heroes.HeroesSpawned && (IsClose(heroes.GetHero(HeroSide.Left)) || IsClose(heroes.GetHero(HeroSide.Right)));
    }

    private bool IsClose(Node hero) => hero.IsAlive() && Vector2.Distance(hero.Position, Position) < HeroTriggerDistance;

    private void OnAnimationEvent(TrackEntry entry, AnimationEvent animationEvent)
    {
        switch (animationEvent.Name)
        {
            case "Footstep":
                ShowFootstepEffect();
                break;
            case k_Summoning:
                SpawnRats();
                break;
            case "CameraShake":
                MissionScene.Instance.CameraShake.Shake(k_Shake, k_ShakeDuration, true);
                break;
        }
    }

    private void ShowFootstepEffect() =>
        Pool.Find(DustPool).ShowEffect(Position, k_DustLifetime).SetDrawOrder(SortingOrderController.GetSortingOrder(Position.Y));

    private void SpawnRats()
    {
        var feet = LayerMask.Of("MovementColliders");
        var count = Rng.Range(MinRats, MaxRats + 1);
        var direction = Rng.InsideUnitCircle.Normalized;
        for (var i = 0; i < count; i++)
        {
            var wanted = Position + direction * RatSpawnRadius;
            direction = direction.Rotated(Rng.Range(k_LeastRatAngle, k_MostRatAngle + 1));

            // The nearest floor may lie on the other side of a wall.
            if (NavMesh.SamplePosition(wanted, SpawnUtils.SampleDistance, out var point)
                && !Physics.Linecast(Position, point, Layers.ExplosionObstacleLayerLayerMask, out _)
                && Physics.OverlapCircle(point, k_RatClearance, feet) is null)
            {
                m_Rats.Add(RatReference.Instantiate(point));
            }
        }
    }
}
