namespace Kestrelvane.Duskwarden.Combat;

/// <summary>The hit points of a character or a destructible object. Everything that hurts or heals goes through here.</summary>
public sealed partial class Health : Component, IReadyListener, IHealth
{
    private const int k_DebugDamage = 25;
    private const int k_DebugHealing = 10;

    private static readonly List<Health> s_All = [];
    private static readonly List<Health> s_HeroesAndHostages = [];

    public bool BloodStainsEnabled = true;

    /// <summary>Starting and maximum hit points. Heroes take theirs from their level instead.</summary>
    public int InitialValue = 100;
    public bool ForceEnemyTeam;
    public bool IsRobot;
    public bool HurtByExplosionsOnly;

    /// <summary>How white a hit turns it. Whatever stands long under fire needs little, or it is never seen.</summary>
    public float FlashStrength = BlinkingUtils.DefaultCover;

    private IHitListener[] m_HitListeners = [];
    private IHpIncreasedListener[] m_HpIncreaseListeners = [];
    private bool m_Awake;
    private bool m_Invincible;
    private int m_Shield;

    public static event Action<Health>? HeroHit;
    public static event Action<Health>? DamageTakenByEnemy;
    public static event Action<Health>? DamageTakenByNonEnemy;
    public static event Action<Health>? EnemyCreated;

    /// <summary>Raised for characters, not for plain objects.</summary>
    public static event Action<Health>? SomeoneDied;

    public event Action? Hit;
    public event Action? Died;
    public event Action? HpIncreased;
    public event Action? ExplosionDamage;

    public static IReadOnlyList<Health> All => s_All;
    public static IReadOnlyList<Health> HeroesAndHostages => s_HeroesAndHostages;

    /// <summary>Every hit is ignored. Kept apart from <see cref="StartInvincibleMode"/>, so that neither ends the other.</summary>
    public bool Invincible
    {
        get => m_Invincible || m_RunningGraces > 0;
        set => m_Invincible = value;
    }

    /// <summary>Has the last word on the damage of a hit.</summary>
    public Func<int, int>? DamageModifierFunc { get; set; }

    /// <summary>Factor on the damage that gets past the shield.</summary>
    public float ReceivedDamageModifier { get; set; } = 1;
    public float ExplosionDamageModifier { get; set; } = 1;
    public bool SelfExplosionDamageEnabled { get; set; } = true;
    public bool IsObject { get; set; }
    public int Value { get; set; }
    public int MaxValue { get; set; }
    public bool Started { get; private set; }
    public bool IsHostage { get; private set; }
    public int LastDamage { get; private set; }
    public float LastDamageTime { get; private set; }
    public Node? LastInstigator { get; private set; }
    public Team Team { get; private set; }
    public EnemyId? EnemyId { get; private set; }

    public bool IsHero => Team == Team.HeroesAndHostages && !IsHostage;
    public bool IsDead => Value == 0;

    /// <summary>Has hit points left. Whether the component still exists is the method <c>IsAlive()</c>.</summary>
    public bool IsAlive => Value != 0;
    public float RelativeValue => (float)Value / MaxValue;
    public float Shield01 => (float)m_Shield / CombatBalance.Current.MaxShield;

    // The registry may go before its enemies when the scene ends.
    private static EnemyManager? Enemies => MissionScene.Exists ? MissionScene.Instance.EnemyManager.OrNull() : null;

    public static Health? FindInParent(Collider collider) => collider.GetInParent<Health>();

    /// <summary>Heals up to the maximum. The dead stay dead.</summary>
    public void Increase(int increment)
    {
        if (IsDead)
        {
            return;
        }

        var before = Value;
        Value = (int)Math.Min(MaxValue, (long)Value + increment);
        if (Value > before)
        {
            HpIncreased?.Invoke();
            NotifyHpIncreased();
        }
    }

    public void AddShield(int value)
    {
        if (!IsDead)
        {
            m_Shield = Math.Clamp(m_Shield + value, 0, CombatBalance.Current.MaxShield);
            NotifyHpIncreased();
        }
    }

    /// <summary>Adds hit points silently, raising the maximum where needed.</summary>
    public void Boost(int hpBoost)
    {
        Value += hpBoost;
        MaxValue = Math.Max(MaxValue, Value);
    }

    public void DebugTakeDamage() => TakeDamage(k_DebugDamage, null);

    public void DebugKill() => AcceptHit(DamageUtils.Lethal, null, DamageType.Default);

    public void DebugIncreaseHP() => Increase(k_DebugHealing);

    protected override void OnCreate()
    {
        s_All.Add(this);
        if (!ForceEnemyTeam && Node.Tag == Tags.Player)
        {
            JoinHeroes();
        }
        else if (!ForceEnemyTeam && Node.Layer == Layers.ShootableObjectsLayer)
        {
            Team = Team.Neutral;
            IsObject = true;
        }
        else
        {
            JoinEnemies();
        }

        m_Awake = true;
        Value = MaxValue = InitialValue;
        IsHostage = Get<Hostage>() is not null;
    }

    protected override void OnFirstFrame()
    {
        Started = true;
        m_HitListeners = ListenersBelow<IHitListener>();
        m_HpIncreaseListeners = ListenersBelow<IHpIncreasedListener>();
        NotifyHpIncreased();

        Renderer? skeleton = GetInChildren<AnimLoader>()?.Animation ?? GetInChildren<SkeletonAnimation>();
        Renderer = skeleton ?? GetInChildren<SpriteRenderer>();
        m_BlinkRenderer = Team == Team.HeroesAndHostages ? null : Renderer;
        m_BloodStainManager = MissionScene.Exists ? MissionScene.Instance.BloodStainManager : null;
    }

    protected override void OnDestroy()
    {
        s_All.Remove(this);
        s_HeroesAndHostages.Remove(this);
        Unregister();
        Died = null;
        HpIncreased = null;

        // A borrowed skeleton outlives its character and must not go back to its pool white.
        EndFlash();
    }

    /// <summary>Most characters have few listeners or none, so they are kept in an array of just their number.</summary>
    private T[] ListenersBelow<T>()
        where T : class
    {
        List<T> found = SpareLists<T>.Take();
        GetAllInChildren(found);
        T[] listeners = [.. found];
        SpareLists<T>.Give(found);
        return listeners;
    }

    private void NotifyHpIncreased()
    {
        foreach (var listener in m_HpIncreaseListeners)
        {
            if (listener.IsAlive())
            {
                listener.OnHpIncreased(this);
            }
        }
    }
}
