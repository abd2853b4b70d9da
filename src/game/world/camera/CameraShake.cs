namespace Kestrelvane.Duskwarden.Core;

/// <summary>Jolts the camera, which is its node's child, for blasts and heavy blows.</summary>
[RunOrder(110)]
public sealed class CameraShake : Component
{
    private const float k_MaxTilt = 2;

    private Vector2 m_StartPosition;
    private float m_Amount;
    private float m_RemainingTime;
    private bool m_ShakeRotation;
    private bool m_Suppressed;

    /// <summary>Starts a shake, unless a stronger one is running.</summary>
    public void Shake(float amount, float duration, bool rotation)
    {
        if (m_Suppressed || (m_RemainingTime > 0 && amount < m_Amount))
        {
            return;
        }

        m_Amount = amount;
        m_RemainingTime = duration;
        m_ShakeRotation = rotation;
        m_StartPosition = Position;
        Enabled = true;
    }

    /// <summary>Levels the camera and ignores every shake for the rest of the mission.</summary>
    public void Suppress()
    {
        m_Suppressed = true;
        Stop();
    }

    protected override void OnAfterFrame()
    {
        if (MissionScene.Instance.Paused)
        {
            return;
        }

        if (m_RemainingTime <= 0)
        {
            Stop();
            return;
        }

        Position = m_StartPosition + Rng.Visual.InsideUnitCircle * m_Amount;
        if (m_ShakeRotation)
        {
            Tilt(Rng.Visual.Range(-k_MaxTilt, k_MaxTilt));
        }

        m_RemainingTime -= Time.Delta;
    }

    private void Stop()
    {
        Tilt(0);
        Enabled = false;
    }

    // The camera wanders far from this node, so it must turn on the spot and not swing around it.
    private void Tilt(float degrees)
    {
        var camera = MissionScene.Instance.TopDownCamera;
        var position = camera.Position;
        Node.Rotation = degrees;
        camera.Position = position;
    }
}
