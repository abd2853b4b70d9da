/*
 * Writes the amount that a subclass supplies into a label. Activation subscribes through the
 * subclass and then refreshes once, because changes made while the view was inactive went unheard.
 * Unsubscribe must remove exactly the handlers that Subscribe added, or they would pile up with
 * each activation.
 */
namespace Kestrelvane.Duskwarden.UI;

/// <summary>A counter that follows a currency's animated amount and ticks while it runs.</summary>
public abstract class CurrencyView : Component
{
    private const float k_TickInterval = 0.2f;

    public Label Text = null!;

    /// <summary>Where flying icons land.</summary>
    public UiRect Icon = null!;

    private float m_LastTime;

    protected abstract int Amount { get; }

    public void Refresh() => Text.SetNumber(Amount);

    public void RefreshAnimated()
    {
        // The label follows each change, but the sound comes at most once in 0.2 real seconds.
        if (Time.RealNow > m_LastTime + k_TickInterval && AudioManager.Exists)
        {
            m_LastTime = Time.RealNow;
            AudioManager.Instance.Play(AudioManager.SoundId.CounterSound);
        }

        Refresh();
    }

    protected abstract void Subscribe(CurrencyManager currency);

    protected abstract void Unsubscribe(CurrencyManager currency);

    protected override void OnActivate()
    {
        Subscribe(CurrencyManager.Instance);
        Refresh();
    }

    protected override void OnDeactivate()
    {
        // The manager may be gone before this view is, and then there is nothing left to
        // unsubscribe from.
        if (CurrencyManager.Exists)
        {
            Unsubscribe(CurrencyManager.Instance);
        }
    }
}
