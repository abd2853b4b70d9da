/*
 * Runs the tank as a cycle of states: pick targets, wait out the cannon delay, shell one hero
 * while setting off for the farther square, spray the other on the way, rest. OnAfterFrame steps
 * this through Advance, falls back to waiting when the room is empty, and then sets invincibility
 * and facing from the state that results. The drive moves Position, and OnPhysicsStep passes that
 * movement on to heroes in the way. The trigger callbacks keep m_TouchingHeroes, which touch
 * damage, pushing and MayFireAt share.
 */
namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>The boss of the city: drives between its two squares, shelling one hero and spraying the other, and runs over whoever is in its way.</summary>
[RunOrder(-1)]
public sealed partial class Tank : CharacterComponent, IDeathListener, ITriggerEnter, ITriggerExit, IContentCheck
{
    /// <summary>
    /// The body's loops play on this track, while the gun attacks use the controller's upper and
    /// lower body tracks.
    /// </summary>
    private const int k_AnimTrack = 99;
    /// <summary>
    /// Squared, so the tank has arrived when it is within 0.5 units.
    /// </summary>
    private const float k_ArrivalSqrDistance = 0.25f;
    private const float k_SmokeLifetime = 2;

    [Required]
    public float TouchDamagePerSecond;

    /// <summary>How fast its guns follow their targets.</summary>
    [Required]
    public float AimSpeed;
    /// <summary>
    /// The share of the remaining distance covered per second, not units per second, so the tank
    /// sets off fast and slows down towards its square.
    /// </summary>
    [Required]
    public float DriveSpeed;

    /// <summary>Seconds into each cycle before the cannon and then the machine gun fire, and the rest between cycles.</summary>
    [Required]
    public float CannonDelay;
    /// <summary>
    /// Counted from the start of the cycle like CannonDelay, not from the start of the drive. The
    /// gun is tried only while driving, so a value below CannonDelay means fire from the first
    /// frame of the drive.
    /// </summary>
    [Required]
    public float MachineGunDelay;
    [Required]
    public float RestBetweenCycles;
    [Required]
    public int CannonDamage;
    public AudioClip? CannonShotSound;
    public AudioClip? MachineGunSound;
    public PoolId SmokePoolId = null!;
    public PoolId CannonBullets = null!;
    public PoolId MachineGunBullets = null!;
    public int MachineGunDamage = 2;
    public float MachineGunProjectileSpeed = 30;
    public float MachineGunRange = 20;
    public float CannonRange = 20;
    public float CannonProjectileSpeed = 10;
    public float CannonExplosionRange = 8;
    public AudioSource? MovingAudioSource;

    private readonly List<Health> m_TouchingHeroes = new(2);
    private readonly Bone?[] m_SmokeBones = new Bone?[6];
    private float m_MoveEndTime;
    private float m_IdleEndTime;
    private AnimState m_AnimState;
    /// <summary>
    /// Damage owed but not yet dealt, below one point as a rule. It is shared by all touching
    /// heroes and is kept when they step away.
    /// </summary>
    private float m_TouchingDamage;
    private float m_NextMachineGunAnimTime;
    private float m_NextCannonAnimTime;
    private float m_NextCycleStartTime;
    /// <summary>
    /// Where the tank was at the last physics step, not at the last frame.
    /// </summary>
    private Vector2 m_LastPosition;
    private Vector2 m_TargetPosition;
    private BulletManager? m_CannonBulletManager;
    private BulletManager? m_MachineGunBulletManager;
    private float m_CycleStartTime;
    private Vector2 m_MachineGunTargetPos;
    private Vector2 m_CannonTargetPos;
    private Health? m_CannonTarget;
    private Health? m_MachineGunTarget;
    private Bone? m_MachineGunIkTarget;
    private Bone? m_CannonIkTarget;
    private LevelSection? m_Room;
    private Bone? m_CannonFireStart;
    private Bone? m_MachineGunFireStart;
    private TankSquare[] m_Squares = [];
    private TankSquare? m_BottomSquare;
    private TankSquare? m_TopSquare;
    private Pool? m_SmokePool;
    private SkeletonAnimation? m_EventSource;
    /// <summary>
    /// The last value written to Health.Invincible by ButtonUp.
    /// </summary>
    private bool m_ButtonedUp;

    private enum AnimState
    {
        Idle,
        Moving,
    }

    /// <summary>
    /// Raised when a shell is launched, not when the attack animation starts.
    /// </summary>
    public event Action? CannonFired;

    public event Action? MachineGunFired;

    public TankState State { get; private set; }

    public IReadOnlyList<TankSquare> Squares => m_Squares;

    public IReadOnlyList<Health> TouchingHeroes => m_TouchingHeroes;

    public Health? CannonTarget => m_CannonTarget;

    public Health? MachineGunTarget => m_MachineGunTarget;

    /// <summary>
    /// Empty without a room, so MayFireAt refuses every target and no cycle can start.
    /// </summary>
    public IReadOnlyList<Health> HeroesInRoom => m_Room.OrNull()?.Ground.HeroesInside ?? [];

    public Vector2 CannonFirePos => m_CannonFireStart?.WorldPosition ?? Position;

    public Vector2 MachineGunFirePos => m_MachineGunFireStart?.WorldPosition ?? Position;

    private int HeroesInRoomCount => m_Room.OrNull()?.Ground.HeroesInsideCount ?? 0;

    public void OnDeath()
    {
        // Final: OnAfterFrame returns at once from here on, so no other state can replace it.
        State = TankState.Dead;
        MovingAudioSource.OrNull()?.Stop();
    }

    public void Check(CheckReport report) => EnemyRig.Expect(Node, report)?
        .Animations("Idle1", "Move")
        .Events("CanonAttack", "CanonFire")
        .Events("MachinegunAttack", "MachinegunFire")
        .Ik("target", "CanonAiming")
        .Bones("CanonStart", "Firestart", "Smoke1", "Smoke2", "Smoke3", "Smoke4", "Smoke5", "Smoke6");

    public void OnTriggerEnter(Collider other)
    {
        if (HeroUtils.IsHeroMovementCollider(other, out var hero))
        {
            // Each hero is listed once at most, or it would be hurt and pushed twice over.
            if (!m_TouchingHeroes.Contains(hero))
            {
                m_TouchingHeroes.Add(hero);
            }
        }
        else if (other.Node.Tag == TankSquare.Tag)
        {
            // A square's TNT target stays off while the tank is in its trigger, and OnTriggerExit
            // turns it on again.
            other.GetInParent<TankSquare>()?.SetTntTargetEnabled(false);
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (HeroUtils.IsHeroMovementCollider(other, out var hero))
        {
            m_TouchingHeroes.Remove(hero);
        }
        else if (other.Node.Tag == TankSquare.Tag)
        {
            other.GetInParent<TankSquare>()?.SetTntTargetEnabled(true);
        }
    }

    protected override void OnCreate()
    {
        if (MissionScene.Exists)
        {
            MissionScene.Instance.EnemyManager.RegisterEnemy(Node);
        }
    }

    protected override void OnFirstFrame()
    {
        m_SmokePool = Pool.Find(SmokePoolId);
        // Kept in a field so that OnDestroy unsubscribes from the same object that was subscribed
        // to here.
        m_EventSource = SkeletonAnimation;
        m_EventSource.State.Event += OnAnimationEvent;

        Health.IsObject = true;
        Health.SelfExplosionDamageEnabled = false;
        m_CannonBulletManager = BulletManager.Find(CannonBullets);
        m_MachineGunBulletManager = BulletManager.Find(MachineGunBullets);

        m_Room = GetInParent<LevelSection>();
        // Sorted by height, so the first is the bottom square and the last the top one. With a
        // single square both are the same, and with none both are null.
        m_Squares = [.. (m_Room.OrNull()?.GetAllInChildren<TankSquare>() ?? []).OrderBy(square => square.Position.Y)];
        m_BottomSquare = m_Squares.FirstOrDefault();
        m_TopSquare = m_Squares.LastOrDefault();

        // A charge that goes off under the tank is aimed at the tank, whichever square it was set on.
        foreach (var square in m_Squares)
        {
            square.TntTarget.OrNull()?.TargetObjectOverride = Node;
        }

        var skeleton = m_EventSource.Skeleton;
        m_MachineGunIkTarget = skeleton.FindIk("target")?.Target;
        m_CannonIkTarget = skeleton.FindIk("CanonAiming")?.Target;
        m_CannonTargetPos = Position;
        m_LastPosition = Position;
        m_CannonFireStart = FindBone("CanonStart");
        m_MachineGunFireStart = FindBone("Firestart");
        for (var i = 0; i < m_SmokeBones.Length; i++)
        {
            m_SmokeBones[i] = FindBone($"Smoke{i + 1}");
        }

        SetUpFacing();
        IdleAnim();
    }

    protected override void OnAfterFrame()
    {
        if (State == TankState.Dead)
        {
            return;
        }

        DealTouchDamage();
        Advance();
        // Checked after Advance, so an empty room overrides whatever state it chose. A drive
        // breaks off where it is, and the next hero to enter starts a new cycle.
        if (HeroesInRoomCount == 0)
        {
            State = TankState.WaitingForPlayers;
        }

        ButtonUp(State == TankState.WaitingForPlayers);
        ChooseFacing();
    }

    protected override void OnPhysicsStep()
    {
        var delta = Position - m_LastPosition;
        foreach (var hero in m_TouchingHeroes)
        {
            // A tank that has not moved up or down pushes nobody, even if it has shifted sideways.
            if (hero.IsAlive() && IsPushedBy(delta.Y, Position.Y, hero.Position.Y))
            {
                var ownStep = hero.Get<HeroMovement>()?.LastPosDelta.Y ?? 0;
                // With the tank moving up by 0.1 and the hero walking down by 0.05, the hero gets
                // 0.1 + 0.05. Its own step is undone and it ends up moving with the tank.
                hero.Position += new Vector2(delta.X, delta.Y - CancelledStep(delta.Y, ownStep));
            }
        }

        // Updated even when nobody is touched, or the next hero to be pushed would be thrown by
        // all the distance driven since.
        m_LastPosition = Position;
    }

    protected override void OnDestroy() => AnimationUtils.SafeRemoveEventListener(m_EventSource, OnAnimationEvent);

    /// <summary>A hero is pushed only by a tank that drives towards it.</summary>
    public static bool IsPushedBy(float tankStepY, float tankY, float heroY) =>
        (tankStepY > 0 && heroY > tankY) || (tankStepY < 0 && heroY < tankY);

    /// <summary>The part of a hero's own step that the push takes back: all of it when the hero walks against the tank.</summary>
    public static float CancelledStep(float tankStepY, float heroStepY) => IsPositive(heroStepY) != IsPositive(tankStepY) ? heroStepY : 0;

    /// <summary>
    /// Zero counts as positive, which does no harm to a standing hero: its step is zero whether it
    /// is cancelled or not.
    /// </summary>
    private static bool IsPositive(float value) => value >= 0;

    /// <summary>
    /// A tank that waits for heroes in its yard sits buttoned up, so that it cannot be shot to pieces through the gate by heroes whom it
    /// may not fire back at.
    /// </summary>
    private void ButtonUp(bool shut)
    {
        // Writes only on a change, so the flag is not overwritten every frame.
        if (shut != m_ButtonedUp)
        {
            m_ButtonedUp = shut;
            Health.Invincible = shut;
        }
    }

    private void DealTouchDamage()
    {
        if (m_TouchingHeroes.Count == 0)
        {
            return;
        }

        // Collects fractions until a whole point is due. At 4 damage per second and frames of 0.02
        // seconds, each adds 0.08, so the 13th brings 1.04: one point is dealt and 0.04 is carried
        // over.
        m_TouchingDamage += TouchDamagePerSecond * Time.Delta;
        if (m_TouchingDamage > 1)
        {
            m_TouchingDamage -= 1;
            // Runs backwards so that a hero may drop out of the list while being hurt without
            // another being skipped.
            for (var i = m_TouchingHeroes.Count - 1; i >= 0; i--)
            {
                m_TouchingHeroes[i].TakeDamage(1, Node);
            }
        }
    }

    private void Advance()
    {
        switch (State)
        {
            case TankState.WaitingForPlayers:
                IdleAnim();
                if (HeroesInRoomCount > 0)
                {
                    State = TankState.CycleStart;
                }

                break;
            case TankState.CycleStart:
                IdleAnim();
                StartCycle();
                break;
            case TankState.Cannon:
                IdleAnim();
                AimCannon();
                AimMachineGun();
                if (Time.Now > m_CycleStartTime + CannonDelay)
                {
                    // Leaves the Cannon state in the same frame, so the cannon gets one try per
                    // cycle. If its target may not be fired at just then, the shell is not made up
                    // for later.
                    StartMoving();
                    TryCannonAnim();
                }

                break;
            case TankState.Moving:
                Drive();
                break;
            case TankState.CycleEnd:
                IdleAnim();
                if (Time.Now > m_NextCycleStartTime)
                {
                    State = TankState.CycleStart;
                }

                break;
        }
    }

    private void StartCycle()
    {
        // The last hero may have left in the frame that ended the rest: with nobody to aim at, it waits again.
        var heroes = HeroesInRoom;
        if (heroes.Count == 0)
        {
            State = TankState.WaitingForPlayers;
            return;
        }

        m_CannonTarget = heroes[Rng.Range(0, heroes.Count)];
        // The other hero is taken even if it is outside the room; MayFireAt holds the gun's fire
        // until it comes in.
        if (MissionScene.Instance.HeroManager.OtherHero(m_CannonTarget.Node)?.Get<Health>() is { } other)
        {
            m_MachineGunTarget = other;
        }

        State = TankState.Cannon;
        m_CycleStartTime = Time.Now;
    }

    private void StartMoving()
    {
        var top = m_TopSquare.OrNull()?.Position ?? Position;
        var bottom = m_BottomSquare.OrNull()?.Position ?? Position;
        // Picks the farther square. With squares at heights 0 and 10 and the tank at 2, the
        // squared distances are 4 and 64, so it drives to the top. With no squares the goal is its
        // own position, and the drive ends on its first frame.
        m_TargetPosition = Vector2.DistanceSquared(top, Position) > Vector2.DistanceSquared(bottom, Position) ? top : bottom;
        State = TankState.Moving;
    }

    private void Drive()
    {
        if (MovingAudioSource.OrNull() is { IsPlaying: false } engine)
        {
            engine.Play();
        }

        // This never quite reaches the goal, which is why arrival is judged by distance. At
        // DriveSpeed 1, a drive of 10 units comes within 0.5 after about three seconds.
        Position = Vector2.Lerp(Position, m_TargetPosition, DriveSpeed * Time.Delta);
        MovingAnim();
        AimMachineGun();
        if (Time.Now > m_CycleStartTime + MachineGunDelay)
        {
            TryMachineGunAnim();
        }

        AimCannon();
        if (Vector2.DistanceSquared(Position, m_TargetPosition) < k_ArrivalSqrDistance)
        {
            // The rest begins on arrival, so a longer drive makes the whole cycle longer.
            m_NextCycleStartTime = Time.Now + RestBetweenCycles;
            State = TankState.CycleEnd;
        }
    }
}
