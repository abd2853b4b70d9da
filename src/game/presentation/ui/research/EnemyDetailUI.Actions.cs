/*
 * Carries out what the buttons of the enemy file offer: starting, speeding up, finishing and
 * applying research, and selling trophies. Buttons that cost a video or gems pass their work on as
 * a callback instead of doing it at the click. Most actions change the lab or the saved state
 * first, then call ReloadEnemy so that the panel picks its next button from fresh data, and play
 * the effect last. The lab and the gem count are listened to only while the panel is active.
 */
namespace Kestrelvane.Duskwarden.UI;

// What the file's buttons do. Each action's button is a child of the node that shows that action.
public sealed partial class EnemyDetailUI
{
    private const float k_EffectSeconds = 3;

    public Button PossibleResearchButton = null!;
    public Button ResearchUnavailableButton = null!;
    public Button ResearchingButton = null!;
    public Button FullResearchButton = null!;

    /// <summary>Names the gems it costs, in red and on a greyed button when they are more than the player has.</summary>
    public Label FullResearchText = null!;
    public Button ResearchDoneButton = null!;
    public Button SellTrophiesButton = null!;
    public ResearchTimeUI ResearchTimeUI = null!;
    public AudioClip ResearchSound = null!;
    public Node Effect = null!;

    /// <summary>
    /// Grows with the level to be reached: at 30 minutes per level, going from level 0 to 1 takes
    /// 30 minutes and from 2 to 3 takes 90.
    /// </summary>
    private int ResearchMinutes => Economy.Current.ResearchMinutesPerLevel * (m_Enemy.ResearchLevel + 1);

    private int TrophyCoins => CoinCountForTrophies(m_Enemy.TrophyCount, Lab.GetCoinsPerTrophy(m_Enemy.Id));

    /// <summary>
    /// Rounds up, so a single trophy with any positive price brings at least one coin: 3 trophies
    /// at 0.5 make 1.5, which pays 2.
    /// </summary>
    public static int CoinCountForTrophies(int trophyCount, float pricePerTrophy) => Maths.CeilToInt(trophyCount * pricePerTrophy);

    protected override void OnCreate()
    {
        PossibleResearchButton.AddClickListener(StartResearch);
        ResearchUnavailableButton.AddClickListener(ShowOtherResearch);
        ResearchingButton.AddClickListener(() => OfferVideo(AccelerateResearch));
        FullResearchButton.AddClickListener(() => StartSequence(Trade.OfferForGems(Economy.Current.FullResearchGems, FullResearch)));
        ResearchDoneButton.AddClickListener(ApplyResults);
        SellTrophiesButton.AddClickListener(() => OfferVideo(SellTrophies));
    }

    protected override void OnActivate()
    {
        Lab.ResearchResultsReady += OnResultsReady;
        CurrencyManager.Instance.GemCountChanged += ShowFullResearchPrice;
    }

    protected override void OnDeactivate()
    {
        // Deactivation also happens while a scene is torn down, when the effect or the managers
        // may already be gone. Hence the checks here and before each Instance below.
        Effect.OrNull()?.SetActive(false);
        if (CurrencyManager.Exists)
        {
            CurrencyManager.Instance.GemCountChanged -= ShowFullResearchPrice;
        }

        if (ResearchManager.Exists)
        {
            Lab.ResearchResultsReady -= OnResultsReady;
        }
    }

    private void ShowFullResearchPrice() =>
        Trade.ShowPrice(FullResearchText, I.T("LAB_FullResearch"), Economy.Current.FullResearchGems, CurrencyId.Gems, FullResearchButton);

    private void OfferVideo(Action reward) => AdsManager.PlayRewardedVideo(result =>
    {
        // The answer comes after the video, by which time the panel may have been destroyed. A
        // video that was not finished earns nothing.
        if (result == ShowResult.Finished && this.IsAlive())
        {
            reward();
        }
    });

    private void StartResearch()
    {
        Lab.StartResearch(m_Enemy.Id, ResearchMinutes);
        ReloadEnemy();
        StartEffect(ResearchSound);
    }

    private void AccelerateResearch()
    {
        // The panel is not reloaded here; OnResultsReady does that once the lab reports results.
        Lab.AccelerateResearch(m_Enemy.Id, Economy.Current.ResearchMinutesPerVideo);
        StartEffect(ResearchSound);
    }

    private void FullResearch()
    {
        Lab.AccelerateFully(m_Enemy.Id);
        CurrencyManager.Instance.SpendGems(Economy.Current.FullResearchGems, animated: false);
        // Applies the results straight away, so the player need not press ResearchDoneButton as
        // well.
        ApplyResults();
    }

    private void ApplyResults()
    {
        Lab.EndResearch(m_Enemy.Id);
        ReloadEnemy();
        StartEffect(ResearchSound);
    }

    private void SellTrophies()
    {
        // Only the saved copy loses its trophies. m_Enemy keeps the old count until ReloadEnemy,
        // and TrophyCoins on the next line relies on that; reloading before the payment would pay
        // nothing.
        DataStorage.SaveEnemyState(m_Enemy with { TrophyCount = 0 });
        Trade.PayCoins(TrophyCoins, SellTrophiesButton.UiRect);
        ReloadEnemy();
        StartEffect(AudioManager.Instance.BunchOfCoinsSound);
    }

    private void ShowOtherResearch()
    {
        // With no research running there is no file to turn to, and the click does nothing.
        if (Lab.CurrentResearchedEnemyId is { } id)
        {
            Show(DataStorage.LoadEnemyState(id));
        }
    }

    private void OnResultsReady() => StartSequence(ReloadAfterCountDown());

    private Routine ReloadAfterCountDown()
    {
        // Reloading swaps the action on show, so the visible countdown is left to run out first.
        yield return Wait.While(() => ResearchTimeUI.CountdownRunning);
        ReloadEnemy();
    }

    private void StartEffect(AudioClip sound)
    {
        AudioManager.Instance.Play(sound);
        // Cancels the stop still pending from an earlier effect, which would cut this one short.
        // Effects started at 0 and 2 seconds end together at 5, not at 3.
        StopEffect();
        Effect.SetActive(true);
        CallLater(StopEffect, k_EffectSeconds);
    }

    private void StopEffect()
    {
        CancelCall(StopEffect);
        Effect.SetActive(false);
    }
}
