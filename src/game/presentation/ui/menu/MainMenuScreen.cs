/*
 * Connects the headquarters' buttons to the screens they open, and answers whether anything covers
 * the room. The click listeners come and go with activation, while the subscription to
 * TeamManager.TeamChanged lasts from OnCreate to OnDestroy, so the hero figures follow a team
 * change even while this component is inactive. The offer badge is set one frame after the first
 * and is otherwise touched here only by HideNewShopOfferIco.
 */
namespace Kestrelvane.Duskwarden.UI;

/// <summary>The headquarters view: the room with the chosen heroes, and the buttons that lead to every other screen.</summary>
public sealed partial class MainMenuScreen : Singleton<MainMenuScreen>, IHidesColonel
{
    public Button ResearchButton = null!;
    public Button TeamButton = null!;
    public Button ShopButton = null!;
    public Button FeedbackButton = null!;
    public Node TeamSelectionScreen = null!;
    public Node ShopScreen = null!;
    public Node ResearchScreen = null!;
    public Node NewShopOfferIco = null!;

    private bool m_ResearchVisitReported;

    /// <summary>The other screens and dialogs that are open. Each counts itself, most through <see cref="CountsAsOpenScreen"/>.</summary>
    public int OpenUICount { get; set; }

    /// <summary>
    /// The three screens held here are asked directly and the rest go through the count. The unlock
    /// window is asked for Exists first, so Instance is not touched when there is none.
    /// </summary>
    public bool IsSomeScreenOpen => ResearchScreen.IsActive || ShopScreen.IsActive || TeamSelectionScreen.IsActive || OpenUICount > 0
        || (UnlockAndLevelUpInfoUI.Exists && UnlockAndLevelUpInfoUI.Instance.IsShowing);

    public bool HidesColonel => IsSomeScreenOpen;

    public void HideNewShopOfferIco() => NewShopOfferIco.SetActive(false);

    public void OpenResearch()
    {
        // One report for the life of this component, however often research is opened; OpenShop
        // reports each opening.
        if (!m_ResearchVisitReported)
        {
            m_ResearchVisitReported = true;
            AnalyticsManager.ResearchVisit();
        }

        ResearchScreen.SetActive(true);
    }

    public void OpenShop()
    {
        AnalyticsManager.StoreOpened();
        ShopScreen.SetActive(true);
    }

    public void ShowTeamSelection() => TeamSelectionScreen.SetActive(true);

    protected override void OnCreate()
    {
        AnalyticsManager.MainMenuVisit();
        TeamManager.TeamChanged += RefreshHQHeroes;
        // The event tells only of later changes, so the team already chosen has to be placed by
        // this call.
        RefreshHQHeroes();
    }

    protected override void OnActivate()
    {
        TeamButton.AddClickListener(ShowTeamSelection);
        ShopButton.AddClickListener(OpenShop);
        ResearchButton.AddClickListener(OpenResearch);
        FeedbackButton.AddClickListener(OpenFeedback);
    }

    protected override void OnFirstFrame() => StartSequence(ShowOfferBadge());

    protected override void OnDeactivate()
    {
        TeamButton.RemoveClickListener(ShowTeamSelection);
        ShopButton.RemoveClickListener(OpenShop);
        ResearchButton.RemoveClickListener(OpenResearch);
        FeedbackButton.RemoveClickListener(OpenFeedback);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Without this the event would go on calling into a destroyed screen.
        TeamManager.TeamChanged -= RefreshHQHeroes;
    }

    private static void OpenFeedback() => UIManager.Instance.ShowFeedbackScreen();

    // The shop draws its offer in its own first frame.
    private Routine ShowOfferBadge()
    {
        yield return Wait.Frame;
        NewShopOfferIco.SetActive(Shop.IsNewOfferAvailable());
    }
}
