/*
 * Shows the enemies of the location stored in the preferences, and marks the locations that have
 * news. Changes in research, warnings or filter only set a dirty flag, and OnAfterFrame then
 * updates the cards and looks for news once, however many changes came in that frame. ForceRefresh
 * can also run alone, when results become ready, even with the list inactive. Both ways in call
 * Init first, which does its work once.
 */
namespace Kestrelvane.Duskwarden.UI;

/// <summary>The lab's list of the enemy kinds of one location. It can tell whether there is news without being on the screen.</summary>
public sealed class EnemyListUI : Component
{
    private const string k_FilterKey = "enemyFilter";

    public Template<EnemyInfoBoxUI> InfoBoxPrefab = null!;
    public ScrollView InfoBoxes = null!;

    /// <summary>Holds a button for each location that has enemies, with the children "Selected Frame" and "Warning".</summary>
    public Node FilterButtonsParent = null!;
    public EnemyDetailUI EnemyDetailUI = null!;

    /// <summary>
    /// A card is made when its enemy is first listed, then kept and only hidden while another
    /// location is selected.
    /// </summary>
    private readonly Dictionary<EnemyId, EnemyInfoBoxUI> m_InfoBoxes = [];
    private IReadOnlyList<MissionLocationHolder> m_FilterButtons = [];
    private bool m_Inited;
    private bool m_Dirty;

    /// <summary>Tells whether an open location has news that the player has not seen.</summary>
    public static event Action<bool>? Refreshed;

    public static MissionLocation GetLocationFilter() => (MissionLocation)Preferences.GetInt(k_FilterKey, 0);

    /// <summary>Looks for news only, and makes no cards.</summary>
    public void ForceRefresh()
    {
        Init();
        // A set, so two enemies with news in one location mark it once. Enemies of a locked
        // location are left out.
        HashSet<MissionLocation> withNews = [];
        EnemyUtils.ForeachEnemy((id, location) =>
        {
            if (EnemyInfoBoxUI.HasNews(DataStorage.LoadEnemyState(id)) && DataStorage.LoadOperationState(location).IsUnlocked)
            {
                withNews.Add(location);
            }
        });

        foreach (var button in m_FilterButtons)
        {
            button.Node.Find("Warning")?.SetActive(withNews.Contains(button.Location));
        }

        // Raised with false too, so that a listener can take its sign down again.
        Refreshed?.Invoke(withNews.Count > 0);
    }

    public void SetLocationFilter(MissionLocation location)
    {
        Preferences.SetInt(k_FilterKey, (int)location);
        foreach (var button in m_FilterButtons)
        {
            button.Node.Find("Selected Frame")?.SetActive(button.Location == location);
        }

        // Keeps the new list from opening at the place where the old one was scrolled to. The
        // cards themselves change later, in OnAfterFrame.
        InfoBoxes.NormalizedPosition = Vector2.UnitY;
        SetDirty();
    }

    protected override void OnActivate()
    {
        Init();
        ResearchManager.Instance.StateChanged += SetDirty;
        WarningManager.Change += OnWarningChange;
        // The stored value may match no button. The first one then takes over and is saved as the
        // new filter, so at least one button must exist.
        var stored = m_FilterButtons.FirstOrDefault(button => button.Location == GetLocationFilter());
        SetLocationFilter((stored ?? m_FilterButtons[0]).Location);
    }

    protected override void OnAfterFrame()
    {
        if (m_Dirty)
        {
            // Cleared before the work, so a change reported during the refresh is kept for the
            // next frame.
            m_Dirty = false;
            EnemyUtils.ForeachEnemy(RefreshCard);
            ForceRefresh();
        }
    }

    protected override void OnDeactivate()
    {
        WarningManager.Change -= OnWarningChange;
        EnemyDetailUI.OrNull()?.Node.SetActive(false);
        // The manager may be gone before this list is, and then there is nothing to unsubscribe
        // from.
        if (ResearchManager.Exists)
        {
            ResearchManager.Instance.StateChanged -= SetDirty;
        }
    }

    private void Init()
    {
        if (m_Inited)
        {
            return;
        }

        m_Inited = true;
        m_FilterButtons = FilterButtonsParent.GetAllInChildren<MissionLocationHolder>(includeInactive: true);
        foreach (var button in m_FilterButtons)
        {
            button.Require<Button>().AddClickListener(() => SetLocationFilter(button.Location));
        }

        // The menu's badge also has to hear of a research that ends while the lab is closed.
        ResearchManager.Instance.ResearchResultsReady += ForceRefresh;
    }

    private void RefreshCard(EnemyId id, MissionLocation location)
    {
        var isListed = location == GetLocationFilter();
        if (isListed && !m_InfoBoxes.ContainsKey(id))
        {
            m_InfoBoxes[id] = InfoBoxPrefab.Instantiate(InfoBoxes.Content.Node);
            m_InfoBoxes[id].Clicked += OnEnemySelected;
        }

        // An enemy of another location may never have had a card, in which case nothing happens
        // here.
        m_InfoBoxes.GetValueOrDefault(id)?.Node.SetActive(isListed);
        if (isListed)
        {
            m_InfoBoxes[id].Refresh(DataStorage.LoadEnemyState(id), ResearchManager.Instance.GetMaxResearchLevel(id));
        }
    }

    private void OnEnemySelected(EnemyId id) => EnemyDetailUI.Show(DataStorage.LoadEnemyState(id));

    /// <summary>
    /// The |= keeps a mark that is already set when a warning of another sort follows.
    /// </summary>
    private void OnWarningChange(string state) => m_Dirty |= state.StartsWith(WarningManager.EnemyPrefix, StringComparison.Ordinal);

    private void SetDirty() => m_Dirty = true;
}
