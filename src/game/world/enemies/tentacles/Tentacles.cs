/*
 * Holds the monster's health and takes it from birth to burst. Eyes report hits to TakeDamage,
 * which blinks, screams and at zero health calls Die. Die starts the death clips and schedules the
 * loot, while the back part's "blow" event triggers Burst, so a monster is for a while dead
 * (IsAlive false) but not yet Blown. The same skeleton's "shot" event sets off the volleys, and
 * OnFrame stands in for it while the monster is off screen and its skeletons are frozen.
 */
namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>A rooted monster that spits fire. It is hurt only through a <see cref="TentacleEye"/>, which takes both heroes.</summary>
public sealed partial class Tentacles : Component, IContentCheck
{
    /// <summary>
    /// Lies above track 0, so the death clip plays over the idle without replacing it. A "shot"
    /// from that idle can still arrive, and TryShoot drops it because IsAlive is false.
    /// </summary>
    private const int k_DeathTrack = 99;
    private const int k_ScreamsPerLife = 4;
    private const int k_DebugDamage = 10000;
    private const float k_BlinkDuration = 0.1f;
    private const float k_BlinkStrength = 0.55f;
    private const float k_ScreamShake = 0.08f;
    private const float k_ScreamShakeDuration = 0.2f;
    private const float k_BurstShake = 0.2f;
    private const float k_BurstShakeDuration = 0.5f;

    [Required]
    public float LootRadius;
    public LootConfig[] LootItems = [];
    public AudioClip? DeathSound;
    public AudioClip? DamageSound;
    public int Health = 100;

    /// <summary>The bullet manager that its volleys fly through.</summary>
    public PoolId FireBullets = null!;

    public SkeletonAnimation FrontPart = null!;
    public SkeletonAnimation BackPart = null!;
    public SkeletonAnimation Remains = null!;
    public Node ExplosionBackPart = null!;
    public Node ExplosionFrontPart = null!;

    /// <summary>Blocks the way until the monster bursts.</summary>
    public Node Obstacle = null!;

    private readonly List<SkeletonAnimation> m_Animations = [];
    private HealthBar? m_HealthBar;
    private int m_InitialHealthValue;
    /// <summary>
    /// The next scream comes when health falls below this mark.
    /// </summary>
    private int m_NextDamageSoundHealth;
    /// <summary>
    /// MaxValue means that no blink is waiting to be ended.
    /// </summary>
    private float m_BlinkEndTime = float.MaxValue;

    /// <summary>Where the monster that died last stood.</summary>
    public static Vector2 LastTOADeathPosition { get; set; }

    /// <summary>Hits show, but cost nothing.</summary>
    public bool Invincible { get; set; }

    public bool IsAlive { get; private set; } = true;

    /// <summary>It has burst, and only its remains are left.</summary>
    public bool Blown { get; private set; }

    /// <summary>
    /// Whole-number division: 100 hit points give steps of 25, and so marks at 75, 50 and 25.
    /// </summary>
    private int DamageSoundDelta => m_InitialHealthValue / k_ScreamsPerLife;

    /// <summary>Returns the hit points that the damage cost: none while it is invincible, or once it is dead.</summary>
    public int TakeDamage(int damage)
    {
        // Also keeps Die from running a second time, which would drop the loot twice.
        if (!IsAlive)
        {
            return 0;
        }

        SetSpawnPointsActive(true);
        SetOverlay(Color.White.WithAlpha(k_BlinkStrength));
        m_BlinkEndTime = Time.Now + k_BlinkDuration;
        var before = Health;
        // Stops at exactly 0, the value that the test below and TentacleEye compare with.
        Health = Math.Max(0, Invincible ? Health : Health - damage);
        m_HealthBar?.UpdateState((float)Health / m_InitialHealthValue);
        // The mark moves one step per hit, however deep the hit went. From 100 down to 40 there is
        // one scream and the mark goes from 75 to 50; the next hit then screams again, as health
        // is already below 50.
        if (Health < m_NextDamageSoundHealth)
        {
            m_NextDamageSoundHealth -= DamageSoundDelta;
            MissionScene.Instance.CameraShake.Shake(k_ScreamShake, k_ScreamShakeDuration, true);
            AudioManager.Instance.Play(DamageSound);
        }

        if (Health == 0)
        {
            Die();
        }

        // The real loss, not the damage asked for: 30 damage against 20 hit points returns 20.
        return before - Health;
    }

    /// <summary>
    /// Takes the path of an ordinary hit, so an invincible monster survives it.
    /// </summary>
    public void DebugKill() => TakeDamage(k_DebugDamage);

    /// <summary>Lies hidden in the ground until <see cref="Born"/>.</summary>
    public void BeforeBorn()
    {
        foreach (var (part, name) in LivingParts())
        {
            part.State.SetAnimation(0, $"{name} Before Born Idle", true);
        }
    }

    public void Born()
    {
        foreach (var (part, name) in LivingParts())
        {
            // Without a blend the clip starts from its own first pose instead of fading over from
            // the buried one.
            part.State.SetAnimation(0, $"{name} Born", false).MixDuration = 0;
            part.State.AddAnimation(0, $"{name} Idle", true, 0);
        }
    }

    public void Check(CheckReport report)
    {
        // Both events are essential: without "shot" the visible monster never fires, and without
        // "blow" it never bursts and its obstacle stays.
        BackPart.Rig.Expect(report).Bones(k_Mouth).Events("Back Part Idle", "shot").Events("Back Part Death", "blow");
        foreach (var (part, name) in LivingParts())
        {
            part.Rig.Expect(report).Animations($"{name} Before Born Idle", $"{name} Born", $"{name} Idle", $"{name} Death");
        }
    }

    protected override void OnCreate()
    {
        m_HealthBar = GetInChildren<HealthBar>();
        m_Animations.AddRange(GetAllInChildren<SkeletonAnimation>());
        // Taken before any damage, since the health bar and the scream marks are measured against
        // the full value.
        m_InitialHealthValue = Health;
        m_NextDamageSoundHealth = Health - DamageSoundDelta;
    }

    protected override void OnFirstFrame()
    {
        m_BlockingColliders = [.. GetAllInChildren<Collider>()];
        BackPart.State.Event += OnAnimationEvent;
        // The event outlives the monster, so OnDestroy has to unsubscribe.
        Combat.Health.SomeoneDied += OnSomeoneDied;
    }

    protected override void OnFrame()
    {
        var isVisible = IsOnScreen();
        foreach (var animation in m_Animations)
        {
            // A dying monster is not frozen even off screen, or its "blow" event would not come.
            // The list may still hold the skeletons that burst eyes have destroyed, hence OrNull.
            animation.OrNull()?.Frozen = IsAlive && !isVisible;
        }

        // A frozen animation gives no cue to fire.
        if (!isVisible && Time.Now > m_LastShotTime + UnseenVolleyPeriod)
        {
            TryShoot();
        }

        if (Time.Now > m_BlinkEndTime)
        {
            m_BlinkEndTime = float.MaxValue;
            SetOverlay(default);
        }
    }

    protected override void OnDestroy() => Combat.Health.SomeoneDied -= OnSomeoneDied;

    /// <summary>
    /// Pairs each skeleton with the prefix of its clip names, so that "Tumor" leads to "Tumor Born"
    /// and "Tumor Idle". Inactive eyes are included.
    /// </summary>
    private IEnumerable<(SkeletonAnimation Part, string Name)> LivingParts() => GetAllInChildren<TentacleEye>(includeInactive: true)
        .Select(eye => (eye.Animation, "Tumor")).Append((FrontPart, "Front Part")).Append((BackPart, "Back Part"));

    private bool IsOnScreen() => !Blown && Camera.Main.VisibleArea.Overlaps(BackPart.Bounds);

    /// <summary>Covers the eyes too.</summary>
    private void SetOverlay(Color color)
    {
        foreach (var animation in m_Animations)
        {
            BlinkingUtils.EnableSolidColor(animation, color);
        }
    }

    private void Die()
    {
        IsAlive = false;
        LastTOADeathPosition = Position;
        var front = FrontPart.State.SetAnimation(k_DeathTrack, "Front Part Death", false);
        var back = BackPart.State.SetAnimation(k_DeathTrack, "Back Part Death", false);
        AudioManager.Instance.Play(DeathSound);
        m_HealthBar?.Node.SetActive(false);
        // Waits for the longer of the two clips: with 2 and 3 seconds, the loot falls after 3.
        // Burst has its own cue and does not affect this.
        CallLater(DropLoot, MathF.Max(front.Animation.Duration, back.Animation.Duration));
    }

    private void DropLoot()
    {
        foreach (var loot in LootItems)
        {
            LootUtils.SpawnLoot(loot, Position, LootRadius);
        }
    }

    private void OnAnimationEvent(TrackEntry entry, AnimationEvent animationEvent)
    {
        if (animationEvent.Name.Equals("shot", StringComparison.OrdinalIgnoreCase))
        {
            TryShoot();
        }
        else if (!Blown && animationEvent.Name.Equals("blow", StringComparison.OrdinalIgnoreCase))
        {
            Burst();
        }
    }

    private void Burst()
    {
        // Ends the spawning loop and makes IsOnScreen false from here on.
        Blown = true;
        MissionScene.Instance.CameraShake.Shake(k_BurstShake, k_BurstShakeDuration, true);
        FrontPart.Node.SetActive(false);
        BackPart.Node.SetActive(false);
        Obstacle.SetActive(false);
        // The remains and explosions must not lie below the two parts just switched off, or they
        // would stay hidden.
        Remains.Node.SetActive(true);
        ExplosionBackPart.SetActive(true);
        ExplosionFrontPart.SetActive(true);
    }
}
