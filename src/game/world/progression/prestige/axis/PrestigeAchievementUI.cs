/*
 * Draws one slot of the axis and handles its button. Refresh binds the slot to a reward, passes
 * the slot to that reward's RefreshUI, and switches the nodes for claimable, owned and locked.
 * RefreshFillAmount sets the bar and the medal marker separately. A click takes those nodes as the
 * slot's state and claims or previews the reward, and OnClaimed redraws the slot when the reward
 * reports a claim.
 */
namespace Kestrelvane.Duskwarden.Progression;

/// <summary>One slot of the prestige axis: a reward, its state, and the piece of the bar that leads up to it.</summary>
public sealed class PrestigeAchievementUI : Component
{
    /// <summary>
    /// In ticks, to compare with LastClaimTicks. Hints for locked rewards stay away until more than
    /// 20 minutes have passed since the last claim.
    /// </summary>
    private const long k_HintPauseTicks = 20 * TimeSpan.TicksPerMinute;

    public HeroPhotosUI HeroesParent = null!;
    public LocationPhotosUI OperationsParent = null!;
    public Button ClaimButton = null!;
    public Node StartFrame = null!;
    public UiRect Flag = null!;
    public UiRect Medal = null!;
    public Image BarImage = null!;
    public Node ClaimableNotification = null!;
    public Node Claimed = null!;
    public Node Locked = null!;

    /// <summary>Shown once the bar has come this far.</summary>
    public Node Reached = null!;
    public Node BucksBox = null!;
    public Node ExtraBonusBox = null!;
    public Node ItemsBox = null!;
    public Node StarterPack = null!;
    public Node Unknown = null!;
    public Label Caption = null!;
    public Label MedalCountTextPro = null!;
    public Label CurrentCountTextPro = null!;

    /// <summary>Played at the moment of claiming.</summary>
    public ClipPlayer ClaimEffect = null!;
    public AudioClip ClaimSound = null!;

    /// <summary>
    /// Null until the first Refresh, so clicks and deactivation before that do nothing.
    /// </summary>
    private PrestigeAxisConfig.AchievementConfig? m_AchievementConfig;

    public void Refresh(int achievementIdx, int medalCount, PrestigeAxisConfig.AchievementConfig achievement, bool isClaimed)
    {
        var reward = achievement.Achievement;
        m_AchievementConfig = achievement;
        // Removed before subscribing, or a second Refresh with the same reward would run OnClaimed
        // twice for one claim.
        reward.RemoveListeners();
        reward.Claimed += OnClaimed;
        MedalCountTextPro.SetNumber(achievement.MedalCount);
        StartFrame.SetActive(achievementIdx == 0);
        reward.RefreshUI(this);

        var isClaimable = achievement.IsClaimable(medalCount, isClaimed);
        // A reward that can never be claimed looks the same as a claimed one, and so gets no hint
        // as a locked reward.
        var isOwned = isClaimed || !reward.CanEverBeClaimed();
        ShowState(isClaimable, isOwned);
        if (isClaimable)
        {
            MainMenuDialogueManager.AddTransientTriggerToRandomPool(reward.ClaimableHint);
        }
        else if (!isOwned && reward.LockedHint is { } hint && GameClock.Now.Ticks - PrestigeAchievement.LastClaimTicks > k_HintPauseTicks)
        {
            MainMenuDialogueManager.AddTransientTriggerToRandomPool(hint);
        }
    }

    /// <summary>Returns the medal marker when it stands in this slot.</summary>
    public Node? RefreshFillAmount(
        PrestigeAxisConfig.AchievementConfig achievement, int achievementIdx, float fillAmount, int currentCount, int maxMedalCount)
    {
        // An empty bar has the marker only in the first slot at a count of 0, a partly filled bar
        // has it in any case, and a full bar has it where the capped count equals the threshold.
        // With a maximum of 20, a count of 25 is capped to 20, so the full slot at 20 shows the
        // marker and the full slot at 10 does not.
        var hasMarker = fillAmount switch
        {
            <= 0 => achievementIdx == 0 && currentCount == 0,
            >= 1 => Math.Min(maxMedalCount, currentCount) == achievement.MedalCount,
            _ => true,
        };
        BarImage.FillAmount = fillAmount;
        Reached.SetActive(fillAmount >= 1);
        Medal.Node.SetActive(hasMarker);
        // Both anchors get the same X, so the marker follows the end of the bar without being
        // stretched.
        Medal.AnchorMin.X = Medal.AnchorMax.X = fillAmount;
        CurrentCountTextPro.SetNumber(currentCount);
        return hasMarker ? Medal.Node : null;
    }

    public void Claim()
    {
        // A claimable slot claims, a locked one previews, and an owned one does nothing. The
        // threshold is passed along because a claim is stored by it.
        if (ClaimableNotification.ActiveSelf)
        {
            m_AchievementConfig?.Achievement.Claim(m_AchievementConfig.MedalCount);
        }
        else if (!Claimed.ActiveSelf)
        {
            m_AchievementConfig?.Achievement.Preview();
        }
    }

    public void ShowHeroPhoto(HeroId hero)
    {
        ShowOnly(HeroesParent.Node, HeroLocalizationHelper.GetHeroName(hero));
        HeroesParent.Refresh(hero);
    }

    public void ShowLocationFlag(MissionLocation location)
    {
        ShowOnly(OperationsParent.Node, MissionLocalizationHelper.GetLocationName(location));
        OperationsParent.Refresh(location);
    }

    public void ShowUnknownEvent() => ShowOnly(Unknown, I.T(I18Code.WRD_unknown));

    /// <summary>Shows one of the slot's pictures over a list of what it holds.</summary>
    public void ShowGoods(Node picture, int coins, int gems, IEnumerable<BuffCount> buffs)
    {
        // Counts of 0 or less are left out. Money and extras take a line each, and Trim removes
        // the line break that remains when one of them is empty.
        var money = Listed([("<sprite=coin>", coins), ("<sprite=gem>", gems)]);
        var extras = Listed(buffs.Select(entry => ($"<sprite=buffs/icons#{entry.Buff}>×", entry.Count)));
        ShowOnly(picture, $"{money}\n{extras}".Trim());

        static string Listed(IEnumerable<(string Icon, int Count)> goods) =>
            string.Join("  ", goods.Where(item => item.Count > 0).Select(item => $"{item.Icon}{item.Count}"));
    }

    protected override void OnCreate() => ClaimButton.AddClickListener(Claim);

    /// <summary>
    /// Claims no longer reach the slot after this, until Refresh subscribes again.
    /// </summary>
    protected override void OnDeactivate() => m_AchievementConfig?.Achievement.RemoveListeners();

    private void OnClaimed()
    {
        // The state changes even while the slot is hidden; effect, sound and redrawing need an
        // active node.
        ShowState(isClaimable: false, isOwned: true);
        if (Node.IsActive)
        {
            ClaimEffect.Play();
            AudioManager.Instance.Play(ClaimSound);
            m_AchievementConfig?.Achievement.RefreshUIAfterClaim(this);
        }
    }

    /// <summary>
    /// A claimable reward is never owned as well, so exactly one of the three nodes is on.
    /// </summary>
    private void ShowState(bool isClaimable, bool isOwned)
    {
        ClaimableNotification.SetActive(isClaimable);
        Claimed.SetActive(isOwned);
        Locked.SetActive(!isClaimable && !isOwned);
    }

    private void ShowOnly(Node shown, string caption)
    {
        // Goes through all pictures, because the slot may still show that of an earlier reward. A
        // new picture must join this list, or it is never switched.
        foreach (var picture in (Node[])[HeroesParent.Node, OperationsParent.Node, BucksBox, ExtraBonusBox, ItemsBox, StarterPack, Unknown])
        {
            picture.SetActive(picture == shown);
        }

        Caption.Text = caption;
    }
}
