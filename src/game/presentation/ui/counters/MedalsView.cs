namespace Kestrelvane.Duskwarden.UI;

/// <summary>The counter of the player's medals.</summary>
public sealed class MedalsView : Component
{
    public Label Text = null!;

    /// <summary>Added to the total on show, so that a gain can be counted up. Each change ticks.</summary>
    public int Offset
    {
        get;
        set
        {
            if (value != field)
            {
                field = value;
                AudioManager.Instance.Play(AudioManager.SoundId.CounterSound);
                Refresh();
            }
        }
    }

    public void Refresh() => Text.SetNumber(PrestigeManager.Instance.MedalCount + Offset);

    protected override void OnActivate()
    {
        PrestigeManager.Instance.MedalCountChanged += Refresh;
        Refresh();
    }

    protected override void OnDeactivate()
    {
        if (PrestigeManager.Exists)
        {
            PrestigeManager.Instance.MedalCountChanged -= Refresh;
        }
    }
}
