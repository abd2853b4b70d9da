namespace Kestrelvane.Duskwarden.Characters;

/// <summary>Chooses a target a few times a second, and turns the character and its gun towards it every frame.</summary>
public abstract partial class Aiming : CharacterComponent, IDeathListener
{
    private const float k_ChoicePeriod = 0.3f;
    private const float k_LoweredReach = 0.5f;
    private const float k_GroundTolerance = 0.2f;

    private static readonly CastHit[] s_Hits = new CastHit[100];

    private bool m_Inited;
    private bool m_HasLineOfSight;
    private bool m_IsHeadingRight = true;
    private float m_Offset;
    private float m_InitialMix;
    private Vector2 m_LocalScaleLeft;
    private Vector2 m_LocalScaleRight;
    private Vector2 m_SmoothedTargetPosition;
    private Vector2 m_LastSmoothedTargetPos;
    private Vector2 m_LastPosition;
    private LayerMask m_RaycastMask;
    private Node? m_Target;
    private Bone? m_FireStartPos;
    private IkConstraint? m_Constraint;
    private Collider[] m_OwnBlockingColliders = [];

    public float Range { get; set; }

    /// <summary>Closer targets are not shot at; 0 or less for no limit.</summary>
    public float MinDistanceToShoot { get; set; }

    public Vector2 LastKnownTargetPosition { get; set; }

    /// <summary>The character stands before a wall or an edge with nothing to shoot at, and lowers its gun.</summary>
    public bool ShouldAimDown { get; private set; }

    public Node? Target => m_Target.OrNull();

    public bool HasLineOfSightToTarget => m_HasLineOfSight && m_Target.IsAlive();

    /// <summary>The point aimed at. Reading it also updates <see cref="LastKnownTargetPosition"/>.</summary>
    public Vector2? TargetPosition
    {
        get
        {
            if (Target is not { } target)
            {
                return null;
            }

            LastKnownTargetPosition = target.Position + new Vector2(0, m_Offset);
            return LastKnownTargetPosition;
        }
    }

    /// <summary>Where bullets start: the muzzle bone, or chest height for a rig without one.</summary>
    public Vector2 FireStartPos => m_FireStartPos is null ? Position + Vector2.UnitY : m_FireStartPos.WorldPosition;

    public EnemyManager EnemyManager => MissionScene.Instance.EnemyManager;

    /// <summary>The layers that block this character's sight.</summary>
    protected abstract LayerMask BlockingMask { get; }

    private Vector2 Forward => m_IsHeadingRight ? Node.Right : -Node.Right;

    private Vector2 RestPoint => Position + (ShouldAimDown ? Forward * k_LoweredReach : Forward + Vector2.UnitY);

    public void Init()
    {
        if (m_Inited)
        {
            return;
        }

        m_Inited = true;
        m_LastPosition = Position;
        m_RaycastMask = BlockingMask;
        m_OwnBlockingColliders = [.. GetAllInChildren<Collider>().Where(collider => m_RaycastMask.Contains(collider.Node.Layer))];
        m_Constraint = SkeletonAnimation.Skeleton.FindIk("Aiming");
        m_InitialMix = m_Constraint?.Mix ?? 0;
        m_FireStartPos = FindBone("FireStart");

        var scale = SkeletonAnimation.Node.LocalScale;
        m_IsHeadingRight = scale.X > 0;
        m_LocalScaleRight = scale.WithX(MathF.Abs(scale.X));
        m_LocalScaleLeft = scale.WithX(-MathF.Abs(scale.X));
        m_SmoothedTargetPosition = RestPoint;
    }

    public void ForceChangeRaycastMask(LayerMask mask) => m_RaycastMask = mask;

    /// <summary>Reads <see cref="BlockingMask"/> again, for a character whose mask follows its state.</summary>
    public void HandleMaskChange() => m_RaycastMask = BlockingMask;

    public bool HasLineOfSight(Vector2 position) =>
        LineOfSightUtils.HasLineOfSight(Position, position, m_RaycastMask, s_Hits, m_OwnBlockingColliders);

    public bool HasLineOfSightAndIsFarEnough(Node? target) =>
        target.IsAlive()
        && HasLineOfSight(target.Position)
        && (MinDistanceToShoot <= 0 || Vector2.DistanceSquared(Position, target.Position) > MinDistanceToShoot * MinDistanceToShoot);

    /// <summary>Drops the target and puts the gun at rest at once, for a character that was moved far.</summary>
    public void ResetAiming()
    {
        m_Target = null;
        m_HasLineOfSight = false;
        ShouldAimDown = false;
        m_LastPosition = Position;
        m_SmoothedTargetPosition = RestPoint;
        PointGun();
    }

    /// <summary>Aims as told, for a character that does not choose its own targets.</summary>
    public void ForceUpdate(Node? target, bool shouldAimDown)
    {
        m_HasLineOfSight = HasLineOfSightAndIsFarEnough(target);
        m_Target = target;
        ShouldAimDown = shouldAimDown;
        Turn();
    }

    public virtual void OnDeath()
    {
        Enabled = false;
        StopSequences();
    }

    /// <summary>Called once before the first choice of a target.</summary>
    protected virtual void OnStart()
    {
    }

    /// <summary>Chooses the target, and tells whether it may be shot at from here and how high above its origin to aim.</summary>
    protected abstract Node? GetTarget(ref bool hasLineOfSight, ref float offset);

    protected override void OnFirstFrame() => RunSequence(ChooseTargets());

    private Routine ChooseTargets()
    {
        Init();
        OnStart();
        while (true)
        {
            var hasLineOfSight = false;
            m_Target = GetTarget(ref hasLineOfSight, ref m_Offset);
            m_HasLineOfSight = hasLineOfSight;
            ShouldAimDown = !hasLineOfSight
                && !AnimationController.IsAttackAnimationRunning()
                && !NavMesh.SamplePosition(Position + Forward, k_GroundTolerance, out _);
            yield return Wait.Seconds(k_ChoicePeriod);
        }
    }
}
