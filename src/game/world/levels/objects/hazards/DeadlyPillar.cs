/*
 * Shoots bullets from up to eight muzzles, cycling through the patterns that its settings allow.
 * OnAfterFrame times the volleys: before any switch call it goes by the heroes on the section's
 * ground, afterwards by Running. Shoot picks the pattern and FireFrom turns each muzzle's index
 * into a direction and a drawing order. The pillar also listens to hits on heroes, to let those it
 * has hit speak.
 */
namespace Kestrelvane.Duskwarden.Levels;

/// <summary>Fires volleys all round: by itself while heroes are in its room or, once a switch has spoken, when it is told to.</summary>
public sealed class DeadlyPillar : Component, ISwitchable, IContentCheck
{
    private const int k_DirectionCount = 8;
    private const float k_AimDistance = 0.1f;
    private const int k_SortingGap = 2;

    public AudioClip? ShotSound;
    public int Damage = 10;
    public string BulletManagerName = "Bullets";
    public float Speed = 10;
    public float Range = 100;
    public float Interval = 5;

    /// <summary>The muzzles, counter-clockwise from the one that fires to the left. An inactive one stays silent.</summary>
    public Node[] SpawnPoints = [];
    public float DelayBeforeFirstShot;
    public float ShotHeightAboveGround = 1;
    public bool SingleShotWhenSwitchedOn;
    public bool NonDiagonalShooting = true;
    public bool DiagonalShooting = true;
    public bool AllDirectionsShooting = true;

    /// <summary>What a hero says when hit.</summary>
    public InGameDialogueTrigger DialogueTrigger = InGameDialogueTrigger.DeadlyPillar;

    private readonly List<Pattern> m_Patterns = [];
    private LevelSectionGround? m_Floor;
    private bool m_IsControlledBySwitch;
    private float m_NextShotTime;
    private int m_Counter;

    /// <summary>One bit for each muzzle that takes part in a volley.</summary>
    private enum Pattern
    {
        /// <summary>
        /// Bit i stands for SpawnPoints[i], counted from the lowest bit. Diagonal holds muzzles 1,
        /// 3, 5 and 7, Straight holds 0, 2, 4 and 6.
        /// </summary>
        Diagonal = 0b10101010,
        Straight = 0b01010101,
        All = Diagonal | Straight,
    }

    /// <summary>Whether it fires, once a switch controls it.</summary>
    public bool Running { get; set; } = true;

    public void SwitchOn()
    {
        m_IsControlledBySwitch = true;
        // Makes a volley due at once, instead of after what is left of the old interval.
        m_NextShotTime = Time.Now;
        if (SingleShotWhenSwitchedOn)
        {
            Shoot();
        }
        else
        {
            Running = true;
        }
    }

    public void SwitchOff()
    {
        m_IsControlledBySwitch = true;
        Running = false;
    }

    /// <summary>Takes up a change of the three pattern settings.</summary>
    public void RefreshDirections()
    {
        (bool IsUsed, Pattern Pattern)[] settings =
            [(DiagonalShooting, Pattern.Diagonal), (NonDiagonalShooting, Pattern.Straight), (AllDirectionsShooting, Pattern.All)];
        // Cleared first, so that repeated calls don't pile up patterns. The order of the settings
        // is the order of firing.
        m_Patterns.Clear();
        m_Patterns.AddRange(settings.Where(setting => setting.IsUsed).Select(setting => setting.Pattern));
    }

    /// <summary>Fires the next pattern.</summary>
    public void Shoot()
    {
        if (!Enabled)
        {
            return;
        }

        AudioManager.Instance.PlayWithinEarshot(ShotSound, Position);
        Get<ClipPlayer>()?.Play();
        // With all three settings on, calls 0, 1 and 2 fire Diagonal, Straight and All, and call 3
        // is Diagonal again. At least one setting must be on, as the remainder can't be taken by
        // zero.
        var pattern = (int)m_Patterns[m_Counter++ % m_Patterns.Count];
        for (var i = 0; i < SpawnPoints.Length; i++)
        {
            if ((pattern & (1 << i)) != 0 && SpawnPoints[i].IsActive)
            {
                FireFrom(i);
            }
        }
    }

    public void Check(CheckReport report)
    {
        report.Require(DiagonalShooting || NonDiagonalShooting || AllDirectionsShooting, "a pillar needs at least one pattern");
        // No pattern has a bit beyond the eighth, so a further muzzle would stay silent.
        report.Require(SpawnPoints.Length <= k_DirectionCount, $"a pillar has at most {k_DirectionCount} muzzles");
    }

    protected override void OnCreate() => RefreshDirections();

    protected override void OnActivate() => Health.HeroHit += OnHeroHit;

    /// <summary>
    /// The event belongs to Health itself and not to one hero, so it would hold on to this pillar
    /// if the handler stayed subscribed.
    /// </summary>
    protected override void OnDeactivate() => Health.HeroHit -= OnHeroHit;

    protected override void OnFirstFrame()
    {
        m_Floor = GetInParent<LevelSection>()?.Ground;
        // A switch may have spoken before the first frame. Its shot time then stands and the start
        // delay doesn't apply.
        if (!m_IsControlledBySwitch)
        {
            m_NextShotTime = Time.Now + DelayBeforeFirstShot;
        }
    }

    protected override void OnAfterFrame()
    {
        // A pillar without a section ground counts as active, because a null doesn't match the
        // pattern. Only a ground with no heroes inside keeps it quiet.
        var active = m_IsControlledBySwitch ? Running : m_Floor is not { HeroesInsideCount: 0 };
        if (active && Time.Now >= m_NextShotTime)
        {
            Shoot();
            m_NextShotTime = Time.Now + Interval;
        }
    }

    private void FireFrom(int muzzle)
    {
        // Muzzles are 45 degrees apart, starting at the left. Muzzle 2 turns by 90 degrees and the
        // minus sign makes that straight down; muzzle 4 fires to the right.
        var direction = -Vector2.UnitX.Rotated(muzzle * 360f / k_DirectionCount);
        var config = CreateBullet(SpawnPoints[muzzle].Position, direction);
        var bullet = BulletManager.Find(BulletManagerName)!.ShootBullet(config, Node, null, null, 0);
        if (bullet.Get<SortingOrderController>() is not { } sorting)
        {
            return;
        }

        var order = Require<SortingOrderController>().SortingOrder;
        // Muzzles 1 to 3 fire downwards, and their bullets are drawn over the pillar. The sideways
        // ones, 0 and 4, and the upward ones go behind it. For a pillar at order 100 the limits
        // are 102 and up, or 98 and down.
        var fliesInFront = muzzle is > 0 and < k_DirectionCount / 2;
        (sorting.MinSortOrder, sorting.MaxSortOrder) =
            fliesInFront ? (order + k_SortingGap, int.MaxValue) : (int.MinValue, order - k_SortingGap);
        sorting.SetOrderAuto();
    }

    private BulletConfig CreateBullet(Vector2 muzzle, Vector2 direction) => new()
    {
        HeightAboveGround = ShotHeightAboveGround,
        FirePos = muzzle,
        TargetPosition = muzzle + direction * k_AimDistance,
        Speed = Speed,
        Range = Range,
        InstigatorPositionY = Position.Y,
        Damage = Damage,
        Team = Team.Npc,
        StopOnEnemyHit = true,
    };

    private void OnHeroHit(Health hero)
    {
        // Hits on heroes from other sources arrive here too. Only those with this node as
        // instigator count, which is why FireFrom passes Node along with the bullet.
        if (hero.LastInstigator == Node)
        {
            DialogueManager.Trigger(DialogueTrigger, hero.Node);
        }
    }
}
