/*
 * Turns the enemy's visual and leaves its footprints, going by how far it really moved since the
 * frame before. OnFrame calls ShowStep once a frame, and ShowStep compares Position with
 * m_LastPosition. ForceFacing can also be called from elsewhere to turn the visual at once.
 */
namespace Kestrelvane.Duskwarden.Enemies;

// What shows of the walk: the way the enemy faces, and its footprints.
public sealed partial class EnemyMovement : IContentCheck
{
    /// <summary>This near its destination an enemy looks at it, however the crowd pushes it about.</summary>
    private const float k_StareDistance = 4;
    private const float k_FootstepPeriod = 0.5f;
    private const float k_FootprintLifetime = 2;

    private Pool? m_FootstepPool;
    private Vector2 m_LastPosition;
    private float m_LastFootstepTime;
    private bool m_FacesByAiming;

    public AudioClip? FootstepAudio { get; set; }

    public PoolId? FootstepPool
    {
        set => m_FootstepPool = value is null ? null : Pool.Find(value);
    }

    public void Check(CheckReport report) => EnemyRig.Expect(Node, report)?.Animations("Idle1", "Walk", "Hit", "Death");

    public void ForceFacing(Vector2 facingPos)
    {
        var visual = SkeletonAnimation.Node;
        var right = visual.LocalScale.WithX(MathF.Abs(visual.LocalScale.X));
        Utils.UpdateFacing(visual, Position, facingPos, right.WithX(-right.X), right);
    }

    protected override void OnFirstFrame()
    {
        // An enemy with an Aiming child is not turned by ShowStep, but it still leaves footprints.
        m_FacesByAiming = GetInChildren<Aiming>() is not null;
        m_LastPosition = Position;
    }

    private void ShowStep()
    {
        var step = Position - m_LastPosition;
        m_LastPosition = Position;
        var moved = step != Vector2.Zero;
        if (!m_FacesByAiming && (moved || Target is not null))
        {
            // Six units from its destination, a walking enemy faces the way it stepped. At three
            // units, or standing still with a target, it faces the destination.
            var isUnderWay = moved && Agent.IsOnMesh && Agent.RemainingDistance > k_StareDistance;
            ForceFacing(isUnderWay ? Position + step.Normalized : Agent.Destination);
        }

        if (moved && Target is not null && m_FootstepPool.IsAlive() && Time.Now > m_LastFootstepTime + k_FootstepPeriod)
        {
            LeaveFootprint(m_FootstepPool);
        }
    }

    private void LeaveFootprint(Pool pool)
    {
        // The period counts from the sound, which plays even when the pool has no footprint to
        // spare.
        m_LastFootstepTime = Time.Now;
        AudioManager.Instance.Play(FootstepAudio);
        if (pool.HasAvailableItems)
        {
            pool.ShowEffect(Position, k_FootprintLifetime);
        }
    }
}
