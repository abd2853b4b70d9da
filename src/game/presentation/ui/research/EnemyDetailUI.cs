/*
 * Fills the panel from one enemy's data and chooses the action to offer. Show stores that data in
 * m_Enemy, and the info lines, the prices and the button actions read it from there until the next
 * Show. After an action, ReloadEnemy loads the saved state and goes through Show again, so the
 * whole panel is rebuilt instead of being patched. The values last shown are remembered by name,
 * which lets a reload of the same enemy animate just the lines that differ.
 */
namespace Kestrelvane.Duskwarden.UI;

/// <summary>The lab's file on one enemy kind: what is known about it, and the one thing that can be done with it now.</summary>
public sealed partial class EnemyDetailUI : Component
{
    public EnemyPhotosUI Photos = null!;
    public Label NameText = null!;
    public Label DescriptionText = null!;
    public Label TrophiesText = null!;
    public ResearchMarksUI ResearchMarks = null!;
    public Node InfoLinesLayout = null!;
    public Template<ResearchInfoLineUI> LinePrefab = null!;
    public Node ValuesUndiscovered = null!;
    public Label DurationText = null!;
    public Label ResearchResultText = null!;
    public Label RewardText = null!;
    public Node NoTrophies = null!;
    public Node Warning = null!;

    /// <summary>
    /// Belongs to the enemy on show and is emptied when another one takes its place, since
    /// different kinds share the same fact names.
    /// </summary>
    private readonly Dictionary<string, string> m_LastValues = [];
    private EnemyData m_Enemy;
    private bool m_VisitReported;

    private static ResearchManager Lab => ResearchManager.Instance;

    /// <summary>A kind that was never killed has no file, and the panel stays as it is.</summary>
    public void Show(EnemyData enemy)
    {
        if (!m_VisitReported)
        {
            m_VisitReported = true;
            AnalyticsManager.EnemyDetailVisit();
        }

        // This and the next line come before the kill count is tested, so a kind that was never
        // killed still has its level reloaded and its state marked as seen.
        ResearchLevelManager.Instance.ReloadEnemy(enemy.Id);
        WarningManager.ReplaceStateSeen(WarningManager.EnemyStateToString(enemy));
        if (enemy.KillCount == 0)
        {
            return;
        }

        // Has to be compared before m_Enemy is replaced below; afterwards the two would always
        // match.
        var isSameEnemy = m_Enemy.Id == enemy.Id;
        var maxLevel = Lab.GetMaxResearchLevel(enemy.Id);
        m_Enemy = enemy;
        Node.SetActive(true);
        Photos.Refresh(enemy.Id);
        NameText.Text = EnemyUtils.GetName(enemy.Id);
        DescriptionText.Text = enemy.ResearchLevel > 0 ? EnemyUtils.GetInfo(enemy.Id) : I.T("FRM_noEntInfo");
        TrophiesText.Text = string.Format(I.T("WRD_trophies"), enemy.TrophyCount);
        ResearchMarks.Refresh(enemy.ResearchLevel, maxLevel);
        ValuesUndiscovered.SetActive(enemy.ResearchLevel == 0);
        CreateInfoLines(isSameEnemy);
        ShowAction(ChooseAction(maxLevel));
    }

    private void ReloadEnemy() => Show(DataStorage.LoadEnemyState(m_Enemy.Id));

    private void CreateInfoLines(bool isSameEnemy)
    {
        // The old lines are removed even when no new ones follow, or an enemy at level 0 would
        // show the facts of the one before it.
        foreach (var line in InfoLinesLayout.GetAllInChildren<ResearchInfoLineUI>(includeInactive: true))
        {
            line.Node.DestroyNow();
        }

        if (!isSameEnemy)
        {
            m_LastValues.Clear();
        }

        if (m_Enemy.ResearchLevel <= 0)
        {
            return;
        }

        var level = ResearchLevelManager.Instance.FindCurrentLevelConfig(m_Enemy.Id);
        foreach (var (name, value) in ResearchTexts.Facts(Lab.FindStats(m_Enemy.Id), level))
        {
            // A fact without a remembered value yields null and so counts as changed. If a reload
            // turns "3" into "5" and adds a new fact, both animate, while an unchanged line stays
            // still. For another enemy nothing animates.
            LinePrefab.Instantiate(InfoLinesLayout).Init(name, value, playAnim: isSameEnemy && m_LastValues.GetValueOrDefault(name) != value);
            m_LastValues[name] = value;
        }
    }

    /// <summary>
    /// The order decides. Results waiting to be applied come before running research, and trophies
    /// can be sold only at the highest level. Below it, research on any enemy blocks a new start.
    /// At level 3 of 3 with no trophies the answer is null, and ShowAction turns on NoTrophies.
    /// </summary>
    private Button? ChooseAction(int maxLevel) => m_Enemy switch
    {
        { ResultsAvailable: true } => ResearchDoneButton,
        { IsBeingResearched: true } => ResearchingButton,
        _ when m_Enemy.ResearchLevel >= maxLevel => m_Enemy.TrophyCount > 0 ? SellTrophiesButton : null,
        _ => Lab.CurrentResearchedEnemyId is null ? PossibleResearchButton : ResearchUnavailableButton,
    };

    private void ShowAction(Button? action)
    {
        foreach (var button in new[] { PossibleResearchButton, ResearchUnavailableButton, ResearchingButton, ResearchDoneButton, SellTrophiesButton })
        {
            // The parent is switched because it holds the button together with the texts of its
            // action. A null action matches none of the five, so all are hidden.
            // FullResearchButton is not in the list, as ChooseAction never returns it.
            button.Node.Parent!.SetActive(button == action);
        }

        NoTrophies.SetActive(action is null);
        // Marks only what the player can act on now, not research that is running or blocked by
        // another.
        Warning.SetActive(action == ResearchDoneButton || action == PossibleResearchButton || action == SellTrophiesButton);
        DurationText.Text = Countdown.Format(ResearchMinutes * TimeSpan.TicksPerMinute);
        ShowFullResearchPrice();
        // The same property that SellTrophies pays out, so the promise and the payment agree.
        RewardText.Text = $"+{TrophyCoins}";
        ResearchResultText.Text = ResearchTexts.Preview(ResearchLevelManager.Instance.GetSpecificLevel(m_Enemy.Id, m_Enemy.ResearchLevel + 1));
    }
}
