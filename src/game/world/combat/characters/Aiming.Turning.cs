/*
 * Moves a smoothed aim point each frame towards the target in sight, or else towards the rest
 * point, and places the IK goal on it. The character faces the smoothed point while it has a
 * target in sight, and otherwise the way it walks. The previous aim point and position are kept to
 * measure the gun's swing and the last step.
 */
namespace Kestrelvane.Duskwarden.Characters;

// Where the character faces and its gun points, from frame to frame.
public abstract partial class Aiming
{
    private const float k_Smoothing = 10;
    private const float k_MinStepToTurn = 0.02f;
    private const float k_OnTargetDistance = 0.1f;
    /// <summary>
    /// The cosine of about 16 degrees: a gun that swings less than that in one frame counts as
    /// steady.
    /// </summary>
    private const float k_SteadyAimDot = 0.96f;

    /// <summary>
    /// Whether a shot now would look aimed: the target is point-blank, or the gun is on it or has stopped swinging.
    /// </summary>
    public bool IsIkAlignedWithTarget() =>
        TargetPosition is { } target
        && (Vector2.DistanceSquared(target, Position) < 1
            || Vector2.DistanceSquared(target, m_SmoothedTargetPosition) < k_OnTargetDistance * k_OnTargetDistance
            || Vector2.Dot(DirectionTo(m_LastSmoothedTargetPos), DirectionTo(m_SmoothedTargetPosition)) > k_SteadyAimDot);

    public void UpdateFacing(Vector2 facingPosition) =>
        Utils.UpdateFacing(
            SkeletonAnimation.Node, Position, ref m_IsHeadingRight, facingPosition, m_LocalScaleLeft, m_LocalScaleRight);

    public void InitFacing(SpawnDirection dir)
    {
        // Must come first, as it reads the two mirrored scales that UpdateFacing uses.
        Init();
        m_LastPosition = Position;
        UpdateFacing(Position + (dir == SpawnDirection.Left ? -Vector2.UnitX : Vector2.UnitX));
    }

    /// <summary>Leaves the arms to the animation alone.</summary>
    public void DisableIk() => m_Constraint?.Mix = 0;

    public void EnableIk() => m_Constraint?.Mix = m_InitialMix;

    protected override void OnFrame() => Turn();

    private void Turn()
    {
        // Saved before the point moves, since IsIkAlignedWithTarget compares the two.
        m_LastSmoothedTargetPos = m_SmoothedTargetPosition;
        // At 60 frames a second this is about 0.17, so the point covers a sixth of the remaining
        // way per frame.
        var share = Time.Delta * k_Smoothing;
        if (m_HasLineOfSight && TargetPosition is { } target)
        {
            m_SmoothedTargetPosition = m_SmoothedTargetPosition.LerpTo(target, share);
            UpdateFacing(m_SmoothedTargetPosition);
        }
        else
        {
            m_SmoothedTargetPosition = m_SmoothedTargetPosition.LerpTo(RestPoint, share);
            var step = Position - m_LastPosition;
            // Ignores tiny shifts, which would make a standing character flip. At 60 frames a
            // second, the limit of 0.02 equals a speed of 1.2 units a second.
            if (step.LengthSquared() > k_MinStepToTurn * k_MinStepToTurn)
            {
                UpdateFacing(Position + step.Normalized);
            }
        }

        PointGun();
        m_LastPosition = Position;
    }

    private Vector2 DirectionTo(Vector2 point) => (point - Position).Normalized;

    private void PointGun() => m_Constraint?.Target.WorldPosition = m_SmoothedTargetPosition;
}
