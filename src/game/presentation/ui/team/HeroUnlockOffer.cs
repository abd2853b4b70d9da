namespace Kestrelvane.Duskwarden.UI;

/// <summary>
/// Opens a hero's unlock dialog and reports when the hero has joined. Rewards are shared assets that outlive every screen,
/// so the owner calls <see cref="Withdraw"/> when it goes.
/// </summary>
internal sealed class HeroUnlockOffer(Action onClaimed)
{
    private UnlockHeroAchievement? m_Achievement;

    public void Show(HeroData hero)
    {
        Withdraw();
        m_Achievement = PrestigeManager.Instance.AxisConfig.FindHeroReward(hero.Id)!;
        m_Achievement.Claimed += onClaimed;
        UnlockUIManager.Instance.ShowUnlockHeroUI(hero, m_Achievement);
    }

    public void Withdraw()
    {
        m_Achievement?.Claimed -= onClaimed;
        m_Achievement = null;
    }
}
