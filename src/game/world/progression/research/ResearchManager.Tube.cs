/*
 * Displays the research in progress and announces its end. OnFirstFrame sets up the figure and
 * starts RunTimer, which every half second redraws the clock, signs and arms and raises the events
 * when the time runs out. All of it follows m_CurrentResearchedEnemy, which is null when nothing
 * is being researched, and TimeLeft. ChangeAnim swaps the figure separately from that loop, so a
 * change of enemy needs its own call to it.
 */
namespace Kestrelvane.Duskwarden.Progression;

// What the lab shows of its work: the figure in the tube, the clock on its base and the robot arms.
public sealed partial class ResearchManager : IContentCheck
{
    private const float k_TimerPeriod = 0.5f;
    private const string k_FigureAnimation = "Research Idle1";
    private const string k_ArmsResting = "RobotarmsIdle";
    private const string k_ArmsWorking = "Robotarms1";

    public ResearchEnemyAnimations AnimRefs = null!;

    /// <summary>Holds the places for the figures. One marked as unknown serves every kind without a place of its own.</summary>
    public Node TubeEnemyParent = null!;
    public Label TimerText = null!;
    public Image TimerMinuteProgressImage = null!;
    public SkeletonAnimation RobotArmsAnim = null!;
    public Node TimerDone = null!;
    public Node TimerReady = null!;

    private Node? m_Figure;
    private Node? m_Place;
    private bool m_HadTimeLeft;

    /// <summary>
    /// Asks for the default id when nothing is researched, so the time alone cannot tell an idle
    /// lab from a finished one. Callers test m_CurrentResearchedEnemy for that.
    /// </summary>
    private TimeSpan TimeLeft => GetTimeToResearchEnd(m_CurrentResearchedEnemy ?? default);

    public void Check(CheckReport report)
    {
        RobotArmsAnim.Rig.Expect(report).Animations(k_ArmsResting, k_ArmsWorking);
        // Covers only kinds that have research, since no others are in AllConfigs.
        foreach (var config in ResearchConfigContainer.AllConfigs)
        {
            var figure = FindFigure(config.Enemy)?.Prototype.GetInChildren<SkeletonAnimation>(includeInactive: true);
            report.Require(figure != null, $"{config.Enemy} has no figure for the tube");
            figure?.Rig.Expect(report).Animations(k_FigureAnimation);
        }
    }

    protected override void OnFirstFrame()
    {
        ChangeAnim(CurrentResearchedEnemyId);
        LoadingScreen.Instance.Hide();
        StartSequence(RunTimer());
    }

    private Routine RunTimer()
    {
        while (true)
        {
            RefreshDisplay();
            var hasTimeLeft = TimeLeft > TimeSpan.Zero;
            // Fires on the step from some time left to none, so once per research. m_HadTimeLeft
            // starts false, so a research that was already over when the lab opened raises nothing
            // here.
            if (m_HadTimeLeft && !hasTimeLeft && m_CurrentResearchedEnemy != null)
            {
                ResearchResultsReady?.Invoke();
                StateChanged?.Invoke();
            }

            m_HadTimeLeft = hasTimeLeft;
            yield return Wait.Seconds(k_TimerPeriod);
        }
    }

    private void RefreshDisplay()
    {
        var left = TimeLeft;
        var isWorking = left > TimeSpan.Zero;
        // Whole hours are not cut at a day: 25 h 3 min 40 s reads "25:03". The seconds go to the
        // ring below, here 40 / 60, or about 0.67, so in the last minute the text is "00:00" while
        // the ring still moves.
        TimerText.Text = isWorking ? $"{(int)left.TotalHours:00}:{left.Minutes:00}" : "";
        TimerMinuteProgressImage.FillAmount = (float)left.Seconds / TimeSpan.SecondsPerMinute;
        TimerReady.SetActive(m_CurrentResearchedEnemy == null);
        TimerDone.SetActive(m_CurrentResearchedEnemy != null && !isWorking);

        var arms = isWorking ? k_ArmsWorking : k_ArmsResting;
        // Set only on a change, because setting it at every tick would restart the loop each half
        // second.
        if (RobotArmsAnim.State.GetCurrent(0)?.Animation.Name != arms)
        {
            RobotArmsAnim.State.SetAnimation(0, arms, loop: true);
        }
    }

    // The research goes on in an empty tube when its figure cannot be had.
    private void ChangeAnim(EnemyId? enemyId)
    {
        m_Figure.OrNull()?.Destroy();
        m_Place.OrNull()?.Destroy();
        if (enemyId is { } id)
        {
            Log.Guard(() => ShowFigure(id), this);
        }
    }

    // A kind of a person's size shares the place of the unknown; another brings a place of its own.
    private void ShowFigure(EnemyId id)
    {
        var figure = FindFigure(id) ?? throw new InvalidOperationException($"{id} has no figure for the tube.");
        // Looked up even for a kind with its own place, which is created under the same parent.
        // First throws when no place is marked Unknown.
        var anyone = TubeEnemyParent.GetAllInChildren<EnemyIdHolder>(includeInactive: true).First(holder => holder.Enemy == EnemyId.Unknown).Node;
        var place = anyone;
        if (EnemyCatalogue.Instance.Find(id) is { TubePosition: { } position } kind)
        {
            place = new Node(id.ToString(), anyone.Parent) { LocalPosition = position, LocalScale = new Vector2(kind.TubeScale) };
            // Only a place made here is remembered, so ChangeAnim never destroys the shared one.
            m_Place = place;
        }

        m_Figure = figure.Instantiate(place);
        m_Figure.GetInChildren<SkeletonAnimation>(includeInactive: true)?.State.SetAnimation(0, k_FigureAnimation, loop: true);
    }

    private Template? FindFigure(EnemyId id) => AnimRefs.AnimationReferences.FirstOrDefault(entry => entry.EnemyId == id)?.AnimationReference;
}
