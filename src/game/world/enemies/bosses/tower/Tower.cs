namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>
/// The cursed watch tower: a building, not a character. Its dumps breed worms and its garrison keeps coming back; once the dumps
/// are gone it burns down by itself, unless a charge on its door brings it down at once.
/// </summary>
public sealed class Tower : Component, ITntHitListener, IHealth, IContentCheck
{
    private const float k_TickPeriod = 1;
    private const float k_GarrisonDrawOffset = -50;

    /// <summary>Hit points of the tower itself, which burn down once its heaps are gone.</summary>
    [Required]
    public int OwnHitPoints;

    /// <summary>The blast of its fall, unless the charge at its door brought it down.</summary>
    [Required]
    public float FallRadius;
    [Required]
    public int MinFallDamage;
    [Required]
    public int MaxFallDamage;

    /// <summary>Defenders that it keeps alive while a heap stands.</summary>
    [Required]
    public int GarrisonSize;
    public List<TowerDump> TowerDumps = [];
    public Node TowerBase = null!;
    public Template EnemyPrefabRef = null!;
    public Node SpawnPoint = null!;
    public Template WormPrefabRef = null!;
    public int MaxEnemyCountToSpawnWorms = 5;
    public Template? ExplosionPrefab;
    public TntTarget FinalTntTarget = null!;
    public ValueBar HealthBar = null!;
    public Node Fires = null!;

    /// <summary>Marks the ground that the fall will blast, over the last seconds of the burn.</summary>
    public Node? FallWarning;
    public int FallWarningSeconds = 5;
    public AudioClip? FallSound;

    private readonly List<CharacterAnimationController> m_TowerEnemies = [];
    private LevelSection? m_Section;
    private TowerDebris? m_Debris;
    private float m_RelativeHealthValue = 1;
    private int m_InitialHealth;
    private int m_HitPoints;
    private float m_Burn;

    public enum State
    {
        ShootAtTowerEnemies,
        ShootAtDumps,
    }

    public bool IsDead { get; private set; }

    public float RelativeValue => IsDead ? 0 : m_RelativeHealthValue;

    public State CurrentState { get; private set; }

    /// <summary>The garrison of the moment: at most two, and none once the dumps are gone.</summary>
    public IReadOnlyList<CharacterAnimationController> Garrison => m_TowerEnemies;

    /// <summary>Draws a newcomer of the garrison behind the tower, so that it seems to step out of its door.</summary>
    public static void InitNpc(Node npc)
    {
        if (npc.Get<SortingOrderController>() is { } sorting)
        {
            sorting.ForceUpdate = true;
            sorting.Offset = k_GarrisonDrawOffset;
            sorting.Enabled = true;
        }
    }

    public void OnTntHit() => Die();

    /// <summary>What decides whether the fight can be won at all.</summary>
    public void Check(CheckReport report)
    {
        report.Require(Get<EnemyIdHolder>() is not null, "the tower needs an EnemyIdHolder, for its kill and its box");
        report.Require(Get<Health>() is null, "the tower's share of hit points is its own: a Health beside it would hide it from the boss fight");
        report.Require(
            Get<CharacterAnimationController>() is not { DestroyAfterDeathAnimation: true },
            "the tower must outlive its fall (DestroyAfterDeathAnimation false)");
        report.Require(
            FinalTntTarget.TargetObjectOverride == Node && !FinalTntTarget.AutoDestroyTarget,
            "the final charge must name the tower as its target and leave it standing (AutoDestroyTarget false)");
        report.Require(GetInChildren<TowerDebris>(includeInactive: true) is not null, "the tower needs its debris");
        report.Require(TowerDumps.Count > 0, "a tower without heaps would burn from the start");
    }

    public void DebugKill()
    {
        foreach (var dump in TowerDumps)
        {
            if (dump.IsAlive())
            {
                dump.Require<Health>().TakeDamage(DamageUtils.Lethal, null, DamageType.Default);
            }
        }

        Die();
    }

    /// <summary>Falls: once, however many reasons come together, such as a charge armed in the last seconds of the burn.</summary>
    public void Die()
    {
        if (IsDead)
        {
            return;
        }

        StopSequences();
        if (FinalTntTarget.Tnt.OrNull() is not { Exploded: true })
        {
            MissionScene.Instance.ExplosionManager.Explode(Position, FallRadius, MinFallDamage, MaxFallDamage, null);
        }

        AudioManager.Instance.Play(FallSound);
        m_Debris.OrNull()?.Node.SetActive(true);
        Node.SetActive(false);
        IsDead = true;
        MissionScene.Instance.GameStatsManager.OnEnemyDied(Require<EnemyIdHolder>().Enemy);
    }

    protected override void OnCreate()
    {
        m_HitPoints = OwnHitPoints;
        Fires.SetActive(false);
        FallWarning?.SetActive(false);
        FinalTntTarget.Node.SetActive(false);
        m_Section = GetInParent<LevelSection>();

        // The debris must outlive the tower's own node, which goes dark when the tower falls.
        m_Debris = GetInChildren<TowerDebris>(includeInactive: true);
        if (m_Debris is not null)
        {
            m_Debris.Node.SetActive(false);
            m_Debris.Node.SetParent(m_Section?.Node ?? Node.Parent);
        }
    }

    protected override void OnFirstFrame() => StartSequence(Run());

    private Routine Run()
    {
        foreach (var dump in TowerDumps)
        {
            dump.Init(ExplosionPrefab, MaxEnemyCountToSpawnWorms, WormPrefabRef);
        }

        yield return Wait.Seconds(k_TickPeriod);
        while (m_Section is { Visited: false })
        {
            yield return Wait.Seconds(k_TickPeriod);
        }

        foreach (var dump in TowerDumps)
        {
            dump.CanSpawn = true;
        }

        m_InitialHealth = TowerDumps.Sum(dump => dump.Health) + OwnHitPoints;
        while (!IsDead)
        {
            var burning = Tick(Time.Delta);
            yield return burning ? Wait.Frame : Wait.Seconds(k_TickPeriod);
        }
    }

    /// <summary>One beat of the tower; tells whether it burns.</summary>
    private bool Tick(float step)
    {
        m_TowerEnemies.RemoveAll(static enemy => !enemy.IsAlive() || enemy.Get<Health>() is not { IsDead: false });
        TowerDumps.RemoveNulls();
        if (TowerDumps.Count == 0)
        {
            FinalTntTarget.Node.SetActive(true);
        }

        if (TowerDumps.Count > 0 && m_TowerEnemies.Count <= GarrisonSize)
        {
            var enemy = EnemyPrefabRef.Instantiate(SpawnPoint.Position);
            InitNpc(enemy);
            m_TowerEnemies.Add(enemy.Require<CharacterAnimationController>());
        }

        var sum = TowerDumps.Sum(dump => Math.Max(dump.Health, 0));
        var burning = TowerDumps.TrueForAll(static dump => dump.Health <= 0);
        var before = m_HitPoints;
        if (burning)
        {
            Fires.SetActive(true);
            FallWarning?.SetActive(m_HitPoints <= FallWarningSeconds);
            m_Burn += step;
            if (m_Burn > 1)
            {
                m_Burn--;
                m_HitPoints--;
            }
        }

        m_RelativeHealthValue = (float)(sum + before) / m_InitialHealth;
        HealthBar.UpdateState(m_RelativeHealthValue);
        if (m_HitPoints <= 0)
        {
            Die();
            return true;
        }

        if (CurrentState == State.ShootAtDumps && m_TowerEnemies.Count > 0)
        {
            SwitchState(State.ShootAtTowerEnemies);
        }
        else if (CurrentState == State.ShootAtTowerEnemies && !burning)
        {
            SwitchState(State.ShootAtDumps);
        }

        return burning;
    }

    private void SwitchState(State state)
    {
        if (state == CurrentState)
        {
            return;
        }

        CurrentState = state;
        var enemies = MissionScene.Instance.EnemyManager;
        var dumps = state == State.ShootAtDumps;
        var layer = LayerMask.IndexOf(dumps ? "TowerDumps" : "LowObstacles");
        foreach (var dump in TowerDumps)
        {
            if (!dump.IsAlive())
            {
                continue;
            }

            dump.SetSolidLayer(layer);

            // A dump in its death throes is no target any more: registering it again would keep the heroes shooting at rubble.
            if (dumps && dump.Health > 0)
            {
                enemies.RegisterUncountedEnemy(dump.Node);
            }
            else
            {
                enemies.UnregisterUncountedEnemy(dump.Node);
            }
        }

        SetSolidLayer(TowerBase, dumps ? 0 : LayerMask.IndexOf("LowObstacles"));
    }

    /// <summary>Moves what blocks shots to another layer; triggers, such as a charge's spot, keep theirs.</summary>
    internal static void SetSolidLayer(Node root, int layer)
    {
        foreach (var collider in root.GetAllInChildren<Collider>(includeInactive: true))
        {
            if (!collider.IsTrigger || collider.Node.Tag == Tags.DamageCollider)
            {
                collider.Node.Layer = layer;
            }
        }
    }
}
