namespace Kestrelvane.Duskwarden.Enemies;

// Which way the hull points. Seen from the side, the tank turns by swinging its nose round through the front.
public sealed partial class Tank
{
    private const float k_TurnTime = 0.45f;
    private const float k_FacingDeadBand = 0.5f;
    private const float k_NarrowestTurn = 0.12f;

    public AudioClip? TurnSound;

    private Node? m_Visual;
    private float m_VisualScaleX = 1;
    private float m_Turn = 1;

    /// <summary>Where the nose points, or is turning to point.</summary>
    public bool FacesRight { get; private set; } = true;

    private void SetUpFacing()
    {
        m_Visual = SkeletonAnimation.Node;
        m_VisualScaleX = MathF.Abs(m_Visual.LocalScale.X);
    }

    /// <summary>The cannon points where the shell goes; on the drive the hull leads, or else it turns to the gunner's mark.</summary>
    private void ChooseFacing()
    {
        switch (State)
        {
            case TankState.Cannon:
                FaceTowards(m_CannonTarget);
                break;
            case TankState.Moving when Time.Now < m_NextCannonAnimTime:
                FaceTowards(m_CannonTarget);
                break;
            case TankState.Moving when MathF.Abs(m_TargetPosition.X - Position.X) > k_FacingDeadBand:
                FaceTowards(m_TargetPosition);
                break;
            case TankState.Moving:
                FaceTowards(m_MachineGunTarget);
                break;
        }

        var turnStep = 2 / k_TurnTime * Time.Delta;
        m_Turn = Math.Clamp(FacesRight ? m_Turn + turnStep : m_Turn - turnStep, -1, 1);
        var shown = MathF.Abs(m_Turn) < k_NarrowestTurn ? MathF.CopySign(k_NarrowestTurn, FacesRight ? 1 : -1) : m_Turn;
        if (m_Visual.IsAlive())
        {
            m_Visual.LocalScale = m_Visual.LocalScale.WithX(m_VisualScaleX * shown);
        }
    }

    private void FaceTowards(Health? target)
    {
        if (target.IsAlive())
        {
            FaceTowards(target.Position);
        }
    }

    private void FaceTowards(Vector2 point)
    {
        var facesRight = point.X > Position.X + k_FacingDeadBand || (FacesRight && point.X >= Position.X - k_FacingDeadBand);
        if (facesRight != FacesRight)
        {
            FacesRight = facesRight;
            AudioManager.Instance.Play(TurnSound);
        }
    }
}
