/*
 * Plays the mission report as one chain of sequences, timed in real seconds. Reveal first blanks
 * the counters, stars and hero texts and lists the kills, so that no result shows early. It then
 * waits in turn for the right hero's words, the left hero's words, the counting and the stars.
 * Only the scroll to the score runs beside the counting, and it gives scrolling back to the player
 * when it ends.
 */
namespace Kestrelvane.Duskwarden.UI;

// The report fills itself in: the kills, the heroes' texts, the counters and last the stars.
public sealed partial class MissionStatsUI
{
    private const float k_OpeningPause = 0.5f;
    private const float k_TickSeconds = 0.1f;
    private const int k_WordsPerTick = 2;
    /// <summary>
    /// With k_TickSeconds this makes the counting last about one second, whatever the size of the
    /// numbers.
    /// </summary>
    private const int k_CountingSteps = 10;
    private const float k_RollSeconds = 0.8f;
    private const float k_SettleSeconds = 1;
    private const float k_StarSeconds = 0.4f;
    private const string k_StarState = "StarAnim1";

    public Label RoomsText = null!;
    public Label LeftScoreText = null!;
    public Label RightScoreText = null!;
    public Label DmgReceivedText = null!;
    public Label CoinsCollectedText = null!;
    public Label MissionScoreText = null!;
    public Label TotalScoreText = null!;
    public Animator[] LeftStars = [];
    public Animator[] RightStars = [];

    /// <summary>One kind of enemy killed, with the children "Enemy ICO", "Text Amount" and "Text Title".</summary>
    public Template EnemyTemplate = null!;

    /// <summary>Its parent adds the heading, and is hidden when nothing was killed.</summary>
    public Node EnemyList = null!;
    public StatsEnemyPhotos PhotoReferences = null!;

    /// <summary>Under the kinds: the kills that no hero is credited with, so that the kinds add up to the heroes' kills and these.</summary>
    public Label UnclaimedKillsText = null!;
    public AudioClip TickSound = null!;

    /// <summary>
    /// Serves both to clear a star before the show and to reveal it. A star that was not earned
    /// stays hidden.
    /// </summary>
    private static void ShowStar(Animator star, bool earned)
    {
        star.Node.SetActive(earned);
        if (earned)
        {
            star.Play(k_StarState);
        }
    }

    private Routine Reveal(GameStats stats, int leftStarCount, int rightStarCount)
    {
        (Label Text, int Target)[] counters =
        [
            (RoomsText, stats.RoomsX10),
            (LeftScoreText, stats.LeftHeroScore),
            (RightScoreText, stats.RightHeroScore),
            (DmgReceivedText, stats.DmgReceived),
            (CoinsCollectedText, stats.CoinsCollected),
            (MissionScoreText, stats.MissionScore),
            (TotalScoreText, stats.TotalScore),
        ];
        Array.ForEach(counters, counter => counter.Text.SetNumber(0));
        Array.ForEach([.. LeftStars, .. RightStars], star => ShowStar(star, earned: false));
        LeftHeroText.MaxVisibleWords = RightHeroText.MaxVisibleWords = 0;
        var view = MissionScoreText.GetInParent<ScrollView>()!;
        // Stays off until ScrollToScore has finished, so the player cannot drag against the
        // automatic movement.
        view.Vertical = false;
        foreach (var (enemy, count) in stats.KillsByEnemyId)
        {
            ListKills(enemy, count);
        }

        // Kinds with 12 and 5 kills against a KillCount of 15 leave 2 unclaimed. The sum also
        // covers kinds that ListKills skips. At zero or below the line is hidden.
        var unclaimed = stats.KillsByEnemyId.Values.Sum() - stats.KillCount;
        UnclaimedKillsText.Node.SetActive(unclaimed > 0);
        UnclaimedKillsText.Text = string.Format(I.T("FST_KillsOther"), NumberStyle.Current.Whole(unclaimed));
        EnemyList.Parent!.SetActive(EnemyList.Children.Count > 0);
        yield return Wait.RealSeconds(k_OpeningPause);
        yield return Wait.For(RevealWords(RightHeroText));
        yield return Wait.For(RevealWords(LeftHeroText));
        // Started without waiting, so the view moves while the numbers climb.
        StartSequence(ScrollToScore(view));
        yield return Wait.For(CountUp(counters));
        // Each pass handles one star of each hero. With counts of 3 and 1, the first pass shows
        // both and the next two only the left hero's. RightStars needs at least as many entries as
        // LeftStars.
        for (var i = 0; i < LeftStars.Length; i++)
        {
            ShowStar(LeftStars[i], i < leftStarCount);
            ShowStar(RightStars[i], i < rightStarCount);
            yield return Wait.RealSeconds(k_StarSeconds);
        }
    }

    private void ListKills(EnemyId enemy, int count)
    {
        // A kind without a picture gets no line at all.
        if (PhotoReferences.Photos.FirstOrDefault(photo => photo.Id == enemy)?.Reference is { } picture)
        {
            var line = EnemyTemplate.Instantiate(EnemyList);
            line.Find("Enemy ICO")!.Require<Image>().Sprite = picture;
            line.Find("Text Amount")!.Require<Label>().SetNumber(count);
            line.Find("Text Title")!.Require<Label>().Text = EnemyUtils.GetName(enemy);
        }
    }

    private Routine RevealWords(Label label)
    {
        // Five words give limits of 0, 2 and 4, each with a tick, and the line after the loop
        // shows the fifth. An empty text makes no sound and takes no time.
        for (var words = 0; words < label.WordCount; words += k_WordsPerTick)
        {
            label.MaxVisibleWords = words;
            AudioManager.Instance.Play(TickSound);
            yield return Wait.RealSeconds(k_TickSeconds);
        }

        label.MaxVisibleWords = label.WordCount;
    }

    // Each step closes a larger share of the gap that is left, and the last one all of it.
    private Routine CountUp((Label Text, int Target)[] counters)
    {
        // Held as long, so that multiplying the gap by the step cannot overflow for large scores.
        var values = new long[counters.Length];
        for (var step = 1; step <= k_CountingSteps; step++)
        {
            var isRunning = false;
            for (var i = 0; i < counters.Length; i++)
            {
                // A target of 100 runs through 10, 28, 49, 69, 84, 93, 97, 99, 99 and 100.
                // Division drops the fraction, but the last step multiplies and divides by the
                // same number and so lands exactly.
                values[i] += (counters[i].Target - values[i]) * step / k_CountingSteps;
                counters[i].Text.SetNumber(values[i]);
                isRunning |= values[i] != counters[i].Target;
            }

            // The tick stops once all counters have arrived, so the last step is silent, and so is
            // a report of zeros.
            if (isRunning)
            {
                AudioManager.Instance.Play(TickSound);
            }

            yield return Wait.RealSeconds(k_TickSeconds);
        }
    }

    private Routine ScrollToScore(ScrollView view)
    {
        yield return Wait.For(view.RollDown(k_RollSeconds));
        yield return Wait.For(view.GlideTo(MissionScoreText.Node, k_SettleSeconds));
        view.Vertical = true;
    }
}
