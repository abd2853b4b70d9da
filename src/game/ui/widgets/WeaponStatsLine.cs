namespace Kestrelvane.Duskwarden.UI;

/// <summary>One statistic of a weapon as a text and a bar, with what the next upgrade would make of it.</summary>
public sealed class WeaponStatsLine : Component
{
    /// <summary>Even the worst weapon shows a sliver of bar.</summary>
    private const float k_Sliver = 0.05f;

    public Label Text = null!;
    public Label AfterUpgradeText = null!;
    public Image UpgradeBar = null!;
    public Image ValueBar = null!;

    private float? m_RoomForAfter;

    public void Refresh(string labelFormat, string text, string upgradeText, float value, float afterUpgradeValue, float worst, float best)
    {
        var empty = worst + k_Sliver * (worst - best);
        Text.Text = string.Format(labelFormat, text);
        ValueBar.FillAmount = Maths.InverseLerp(empty, best, value);
        UpgradeBar.FillAmount = Maths.InverseLerp(empty, best, afterUpgradeValue);
        AfterUpgradeText.Text = string.Format(I.T(I18Code.WRD_afterupgr), upgradeText);
        var changes = !Maths.Approximately(value, afterUpgradeValue);
        AfterUpgradeText.Node.SetActive(changes);

        // Without a next value the text may run on into its room, which longer languages need.
        var margin = Text.UiRect.Margin;
        m_RoomForAfter ??= margin.Right;
        Text.UiRect.Margin = margin with { Right = changes ? m_RoomForAfter.Value : margin.Left };
    }
}
