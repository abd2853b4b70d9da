/*
 * Draws one enemy card from the state handed to Refresh, which keeps that state for the click and
 * the countdown. While research runs, a sequence rewrites the remaining time, then loads the
 * stored state and calls Refresh again, so the card moves on without help from its list. A click
 * hides the warning and passes the enemy's id to listeners.
 */
namespace Kestrelvane.Duskwarden.UI;

/// <summary>The card of one enemy kind in the lab's list. A kind that was never killed stays anonymous.</summary>
public sealed class EnemyInfoBoxUI : ButtonBase
{
    public EnemyPhotosUI Photos = null!;
    public Label NameText = null!;
    public Label ResearchTimeText = null!;
    public Node Undiscovered = null!;
    public Node ResearchNeeded = null!;
    public Node ResearchTimer = null!;
    public Node ResultsAvailable = null!;
    public Node ResearchBar = null!;
    public ResearchMarksUI ResearchMarks = null!;
    public Node Warning = null!;

    /// <summary>The sign that the card opens a file, which a kind never met has none of.</summary>
    public Node More = null!;

    private EnemyData m_Enemy;
    private int m_MaxLevel;

    public event Action<EnemyId>? Clicked;

    /// <summary>
    /// Static, so the list can ask about an enemy that has no card. An unknown kind never counts as
    /// news.
    /// </summary>
    public static bool HasNews(EnemyData enemy) =>
        enemy.GetState() != EnemyData.State.Unknown && !WarningManager.WasStateSeen(WarningManager.EnemyStateToString(enemy));

    public void Refresh(EnemyData enemy, int maxLevel)
    {
        (m_Enemy, m_MaxLevel) = (enemy, maxLevel);
        var state = enemy.GetState();
        // The photo and the name both use the placeholder id, while m_Enemy keeps the real one.
        var shown = state == EnemyData.State.Unknown ? EnemyId.Unknown : enemy.Id;
        Photos.Refresh(shown);
        NameText.Text = EnemyUtils.GetName(shown);
        Warning.SetActive(HasNews(enemy));
        More.SetActive(state != EnemyData.State.Unknown);
        Button.Interactable = state != EnemyData.State.Unknown;
        Undiscovered.SetActive(state == EnemyData.State.Unknown);
        ResearchNeeded.SetActive(state == EnemyData.State.NeedsResearch);
        ResearchTimer.SetActive(state == EnemyData.State.Researching);
        ResultsAvailable.SetActive(state == EnemyData.State.ResearchResultsAvailable);
        ResearchBar.SetActive(state == EnemyData.State.ShowResearchLevel);
        ResearchMarks.Refresh(enemy.ResearchLevel, maxLevel);

        // Refresh runs again on every change, and without this stop each run during research would
        // add another countdown.
        StopSequences();
        if (state == EnemyData.State.Researching)
        {
            StartSequence(CountDown());
        }
    }

    protected override void OnClick()
    {
        Warning.SetActive(false);
        Clicked?.Invoke(m_Enemy.Id);
    }

    private Routine CountDown()
    {
        while (!m_Enemy.ResultsAvailable)
        {
            ResearchTimeText.Text = Countdown.Format(ResearchManager.GetTimeToResearchEnd(m_Enemy).Ticks);
            yield return Wait.Seconds(Countdown.Period);
        }

        // Comes last because Refresh stops this very sequence.
        Refresh(DataStorage.LoadEnemyState(m_Enemy.Id), m_MaxLevel);
    }
}
