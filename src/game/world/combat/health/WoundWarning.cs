namespace Kestrelvane.Duskwarden.Combat;

/// <summary>
/// A badly hurt hero's bar beats and glows, so that the player sees in the thick of a fight which of the two must get out or heal
/// before he falls.
/// </summary>
public sealed class WoundWarning : Component
{
    private const float k_BeatsPerSecond = 2.5f;
    private const float k_Growth = 0.35f;

    /// <summary>The part of the hit points below which the bar beats.</summary>
    public float Below = 0.3f;

    public Node Bar = null!;
    public SpriteRenderer Fill = null!;

    private Health m_Health = null!;
    private Vector2 m_BarScale;
    private bool m_Beating;

    public bool IsBeating => m_Beating;

    protected override void OnCreate()
    {
        m_Health = Require<Health>();
        m_BarScale = Bar.LocalScale;
    }

    protected override void OnAfterFrame()
    {
        var beating = !m_Health.IsDead && m_Health.RelativeValue < Below;
        if (!beating)
        {
            if (m_Beating)
            {
                (m_Beating, Bar.LocalScale, Fill.Overlay) = (false, m_BarScale, default);
            }

            return;
        }

        m_Beating = true;
        var wave = (1 - MathF.Cos(Time.Now * k_BeatsPerSecond * MathF.Tau)) / 2;
        Bar.LocalScale = m_BarScale * (1 + (k_Growth * wave));
        Fill.Overlay = new Color(1, 0.25f, 0.2f, 0.8f * wave);
    }
}
