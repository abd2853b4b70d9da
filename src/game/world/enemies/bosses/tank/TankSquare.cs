namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>One of the two places that the tank drives between. Its charge can be set only while the tank is elsewhere.</summary>
public sealed class TankSquare : Component
{
    /// <summary>The tag of the square's trigger, which the tank's body reports touching.</summary>
    public const string Tag = "TankSquare";

    private TntTarget? m_TntTarget;

    public TntTarget? TntTarget => m_TntTarget;

    /// <summary>Switches the whole spot, so that a half-set charge's widget goes with it.</summary>
    public void SetTntTargetEnabled(bool enabled) => m_TntTarget.OrNull()?.Node.SetActive(enabled);

    protected override void OnCreate() => m_TntTarget = GetInChildren<TntTarget>(includeInactive: true);
}
