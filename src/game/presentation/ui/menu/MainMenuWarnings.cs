/*
 * Sets the headquarters badges once on the first frame, then again as warning states change,
 * rewards are claimed or the enemy list refreshes. OnFirstFrame loads the victory count before
 * anything else, because the shop badge, the team badge and the hints all depend on it. News about
 * heroes only marks the team badge as dirty, and OnAfterFrame recomputes it once, however many
 * changes arrived in that frame. The fading of the hints runs apart from this, in OnFrame.
 */
namespace Kestrelvane.Duskwarden.Progression;

/// <summary>Drives the badges on the buttons of headquarters, and the hints for beginners.</summary>
public sealed class MainMenuWarnings : Component
{
    private const float k_NotesFadeSeconds = 0.15f;

    public Node TeamWarning = null!;
    public Node ResearchWarning = null!;
    public Node MapWarning = null!;
    public Node ShopWarning = null!;

    /// <summary>Shown while a reward of the axis waits to be claimed.</summary>
    public Node PrestigeWarning = null!;
    public Node Hints = null!;

    /// <summary>
    /// Read once on the first frame, so later refreshes keep judging by the count from that moment.
    /// </summary>
    private int m_VictoryCount;
    private bool m_TeamDirty;

    public void TeamDirty() => m_TeamDirty = true;

    protected override void OnFirstFrame()
    {
        m_VictoryCount = DataStorage.LoadPrestigeState().VictoryCount;
        RefreshShopWarning();
        RefreshTeamWarning(forceRefresh: false);
        RefreshPrestigeWarning();
        MapWarning.SetActive(!WarningManager.WasStateSeen(WarningManager.Gameplay));
        Hints.SetActive(m_VictoryCount < Economy.Current.BeginnerVictories);

        WarningManager.Change += OnChange;
        PrestigeAchievement.AnyClaimed += OnRewardClaimed;
        EnemyListUI.Refreshed += OnEnemyListRefreshed;
        // Comes after the subscription above, since a refresh raised earlier would not be heard
        // here. Inactive nodes are searched too, as the list need not be open.
        Scenes.Find<EnemyListUI>(includeInactive: true)?.ForceRefresh();
    }

    // A light note under a dimmed question still reads as lying on it, so the floor's notes step aside for whatever covers the floor.
    protected override void OnFrame()
    {
        if (Hints.ActiveSelf && Hints.Get<CanvasGroup>() is { } notes)
        {
            var isCovered = Scenes.FindAll<IHidesColonel>().Exists(screen => screen.HidesColonel);
            // A full fade takes 0.15 real seconds at any frame rate: a frame of 0.03 seconds moves
            // the alpha by 0.2.
            notes.Alpha = Maths.MoveTowards(notes.Alpha, isCovered ? 0f : 1f, Time.RealDelta / k_NotesFadeSeconds);
        }
    }

    protected override void OnAfterFrame()
    {
        if (m_TeamDirty)
        {
            // Cleared before the refresh, so a mark set while it runs is kept for the next frame.
            m_TeamDirty = false;
            RefreshTeamWarning(forceRefresh: true);
        }
    }

    protected override void OnDestroy()
    {
        WarningManager.Change -= OnChange;
        PrestigeAchievement.AnyClaimed -= OnRewardClaimed;
        EnemyListUI.Refreshed -= OnEnemyListRefreshed;
    }

    private static bool NeedsAttention(HeroData hero) => !hero.IsLocked
        && (WarningManager.HasWeaponNews(hero.Id)
            || (hero.StarCountBf > 0 && !WarningManager.WasStateSeen(WarningManager.LevelingStateToString(hero))));

    private void RefreshShopWarning()
    {
        var shop = DataStorage.LoadShopData();
        // The victory test is the exact opposite of the one for the hints. With a threshold of 3,
        // a player with 2 victories gets hints and no shop badge, and one with 3 can get the badge
        // but no hints.
        ShopWarning.SetActive(m_VictoryCount >= Economy.Current.BeginnerVictories
            && Shop.GetTicksToNextDaily(shop.LastDailyTicks) == 0
            && !WarningManager.WasStateSeen(WarningManager.ShopStateToString(shop)));
    }

    /// <summary>
    /// Without force, a player who has no victory yet gets no badge. A refresh through TeamDirty
    /// skips that condition, so news about a hero shows even then.
    /// </summary>
    private void RefreshTeamWarning(bool forceRefresh) =>
        TeamWarning.SetActive((m_VictoryCount > 0 || forceRefresh) && Enum.GetValues<HeroId>().Select(DataStorage.LoadHeroState).Any(NeedsAttention));

    private void RefreshPrestigeWarning()
    {
        var medals = PrestigeManager.LoadMedalCount();
        var axis = DataStorage.LoadPrestigeAxisState();
        var rewards = PrestigeManager.Instance.AxisConfig.Achievements;
        // A reward is known by its medal count, which is also the key for looking up whether it
        // was claimed.
        PrestigeWarning.SetActive(rewards.Any(entry => entry.IsClaimable(medals, axis.IsClaimed(entry.MedalCount))));
    }

    private void OnChange(string state)
    {
        // States are told apart by their prefix. Shop states are handled at once, hero and weapon
        // states wait for OnAfterFrame, and others change nothing here.
        if (state.StartsWith(WarningManager.Shop, StringComparison.Ordinal))
        {
            RefreshShopWarning();
        }
        else if (state.StartsWith(WarningManager.LevelingPrefix, StringComparison.Ordinal)
            || state.StartsWith(WarningManager.SecondaryWeaponPrefix, StringComparison.Ordinal))
        {
            TeamDirty();
        }
    }

    private void OnRewardClaimed()
    {
        RefreshPrestigeWarning();
        RefreshTeamWarning(forceRefresh: false);
    }

    private void OnEnemyListRefreshed(bool hasWarning) => ResearchWarning.SetActive(hasWarning);
}
