namespace Kestrelvane.Duskwarden.Combat;

/// <summary>The hit-point and shield bars above a character.</summary>
public sealed class HealthBar : Component, IHitListener, IHpIncreasedListener, IDeathListener
{
    /// <summary>The bar on the same node when not set.</summary>
    public ValueBar? HpBar;
    public ValueBar? ShieldBar;

    public void UpdateState(float relativeValue)
    {
        HpBar ??= Require<ValueBar>();
        HpBar.UpdateState(relativeValue);
    }

    public void OnHit(Health health) => Show(health);

    public void OnHpIncreased(Health health) => Show(health);

    public void OnDeath() => Node.SetActive(false);

    private void Show(Health health)
    {
        if (Enabled)
        {
            UpdateState(health.RelativeValue);
            ShieldBar?.UpdateState(health.Shield01);
        }
    }
}
