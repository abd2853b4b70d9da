/*
 * Draws one hero's card from the record passed to Refresh, which also keeps the listener that the
 * card's buttons report to. Refresh sets the texts, colours and locks, then has RefreshHints work
 * out the badges and Deselect put the card in its resting state. The record is kept in m_HeroData,
 * and later clicks act on that copy until the next Refresh.
 */
namespace Kestrelvane.Duskwarden.UI;

/// <summary>A hero's card: picture, name, level and side. One that is not selectable needs none of the optional parts.</summary>
public sealed partial class HeroInfoBox : Component
{
    public Label NameTextPro = null!;
    public Label LevelTextPro = null!;
    public Label PointCountText = null!;
    public Image LevelingBar = null!;
    public Image NameBackground = null!;
    public Image LevelBackground = null!;
    public Image? PortraitBackground;
    public Color Blue = new(0, 0, 1);
    public Color Green = Color.Green;
    public Color Neutral = new(0.5f, 0.5f, 0.5f);
    public Button? Locked;
    public Node? LockedIco;

    /// <summary>Only the pause screen's cards have any.</summary>
    public BuffSlotUI[] BuffSlotUIs = [];

    private HeroData m_HeroData;
    private IHeroInfoCallbacks? m_Listener;

    /// <summary>
    /// The slots alone mark a pause card, and OnSelected ignores clicks on such a card.
    /// </summary>
    public bool IsPauseMenu => BuffSlotUIs.Length > 0;

    /// <summary>
    /// Gathered once, at first use, so parts added to the card later are not switched.
    /// </summary>
    private IReadOnlyList<HeroIdHolder> HeroDependantObjects => field ??= GetAllInChildren<HeroIdHolder>(includeInactive: true);

    public void Refresh(HeroData heroData, IHeroInfoCallbacks? listener)
    {
        m_HeroData = heroData;
        m_Listener = listener;
        for (var i = 0; i < BuffSlotUIs.Length; i++)
        {
            // Slots open from the left: a SlotCount of 2 opens indexes 0 and 1 and locks index 2.
            BuffSlotUIs[i].SetLocked(heroData.SlotCount <= i);
        }

        // Levels count from 0 in the data and from 1 on the card.
        LevelTextPro.SetNumber(HeroLevelManager.GetLevel(heroData.PointCount, out _, out var ratio) + 1);
        LevelingBar.FillAmount = ratio;
        PointCountText.SetNumber(heroData.PointCount);
        NameTextPro.Text = heroData.TransientName;
        ShowSide(heroData.TransientSlot);
        foreach (var part in HeroDependantObjects)
        {
            part.Node.SetActive(part.Hero == heroData.Id);
        }

        Locked?.Node.SetActive(heroData.IsLocked);
        // Muted only changes the look; the click still opens the unlock dialog.
        Locked?.Muted = heroData.IsLocked && !CanUnlock(heroData.Id);
        LockedIco?.SetActive(heroData.IsLocked);
        BeBlueButton?.Node.SetActive(!heroData.IsLocked);
        BeGreenButton?.Node.SetActive(!heroData.IsLocked);
        // Must come before Deselect, which shows the badge according to the m_Warning set here.
        RefreshHints();
        Deselect();
    }

    /// <summary>For a spare card, which has no hero and so offers nothing.</summary>
    public void RefreshUnknown()
    {
        // Deselect also runs when another card is clicked, and would bring the badge back if this
        // stayed true.
        m_Warning = false;
        foreach (var part in new[] { BeBlueButton?.Node, BeGreenButton?.Node, LevelUpIcon, LevelUpWarning, LevelUpDetailWarning, Buttons })
        {
            part?.SetActive(false);
        }
    }

    private void ShowSide(HeroSlot slot)
    {
        var color = slot switch
        {
            HeroSlot.Blue => Blue,
            HeroSlot.Green => Green,
            _ => Neutral,
        };
        NameBackground.Color = LevelBackground.Color = color;
        PortraitBackground?.Color = color;
    }

    /// <summary>The hero's unlock is greyed before the click unless the medals free him or the gems pay for him.</summary>
    private static bool CanUnlock(HeroId hero)
    {
        var axis = PrestigeManager.Instance.AxisConfig;
        // A hero with no reward on the medal axis has no price to meet, so his button is not
        // greyed.
        if (axis.FindHeroReward(hero) is not { } reward)
        {
            return true;
        }

        // First throws if the axis does not list the reward. With 40 medals needed, a player with
        // 40 passes whatever his gems, and one with 39 passes only if his gems cover the unlock
        // price.
        var needed = axis.Achievements.First(entry => entry.Achievement == reward).MedalCount;
        return PrestigeManager.LoadMedalCount() >= needed || CurrencyManager.HasEnoughCurrency(reward.UnlockPrice, CurrencyId.Gems);
    }
}
