/*
 * Runs a countdown as a sequence and leaves its outcome in m_Result, which RevivalManager collects
 * through PopResult; nothing here revives the hero itself. StartCountdown activates the node and
 * starts the sequence, and Hide stops it and folds the options away. Clicks that revive go through
 * Revive, which records the request and hides the ring. The option buttons stay active until their
 * folding clips have finished.
 */
namespace Kestrelvane.Duskwarden.Characters.Heroes;

/// <summary>The countdown ring of one fallen hero, with its fold-out ways of coming back sooner.</summary>
public sealed class RevivalUI : Component
{

    /// <summary>
    /// Shared by both rings, and holds the frame number of the last tick sound.
    /// </summary>
    private static int s_LastSoundTick;

    /// <summary>0 for the left hero, 1 for the right.</summary>
    public int HeroIndex;

    public Image FillerImage = null!;
    public Label CountdownTextPro = null!;
    public Button CreditsButton = null!;
    public Label PriceLabel = null!;
    public Image RingImage = null!;
    public Button MainButton = null!;

    /// <summary>Folds the options out and in.</summary>
    public Button ToggleButton = null!;

    /// <summary>Nothing hands out syringes or videos for a fallen hero, so a layout does better to leave these two out.</summary>
    public Button? SyringeButton;
    public Button? AdvertButton;

    private Button[] m_Buttons = [];
    private ClipPlayer[] m_Anims = [];
    private Result m_Result;
    private bool m_ButtonsActive;

    /// <summary>How a countdown ended. One that ran out revives the hero all the same.</summary>
    public enum Result
    {
        None,
        ReviveRequested,
        ReviveCanceled,
    }

    public AudioClip? TickSound { get; set; }

    public int CoinPrice { get; set; }

    private bool CanPay => CurrencyManager.HasEnoughCurrency(CoinPrice, CurrencyId.Coins);

    public void StartCountdown()
    {
        // Ends a countdown still under way, as two would both write to the ring and the result.
        StopSequences();
        Node.SetActive(true);
        StartSequence(CountDown());
    }

    public Result PopResult()
    {
        // Clears the result on reading, so one countdown is answered by one revival.
        var result = m_Result;
        m_Result = Result.None;
        return result;
    }

    public void Hide()
    {
        // Leaves m_Result alone, because Revive sets it just before hiding and the manager reads
        // it later.
        StopSequences();
        Node.SetActive(false);
        m_ButtonsActive = false;
        ShowButtons(false);
    }

    public void Revive()
    {
        m_Result = Result.ReviveRequested;
        Hide();
    }

    public void ReviveBySyringe() => Revive();

    public void ReviveByAdvert() => Revive();

    public void ReviveByCredits()
    {
        if (!Enabled || !m_ButtonsActive)
        {
            return;
        }

        if (!CanPay)
        {
            // The balance may have changed since the last tick, so this updates the button to
            // match.
            RefreshButtons();
            return;
        }

        MissionScene.Instance.CurrencyManager.SpendCoins(CoinPrice, animated: false);
        // Hiding also clears m_ButtonsActive, so a second click is turned away above and the coins
        // are spent once.
        Revive();
    }

    public void RefreshButtons()
    {
        SyringeButton?.Interactable = false;
        AdvertButton?.Interactable = false;
        CreditsButton.Interactable = CanPay;
        PriceLabel.SetNumber(CoinPrice);
    }

    public void ToggleButtons()
    {
        m_ButtonsActive = !m_ButtonsActive;
        ShowButtons(true);
        foreach (var player in m_Anims)
        {
            player.Play(m_ButtonsActive ? "Fold" : "Fold-Hide");
        }
    }

    protected override void OnCreate()
    {
        // Drops the optional buttons that the layout leaves out, so later loops need no null
        // checks.
        m_Buttons = [.. new[] { SyringeButton, AdvertButton, CreditsButton }.OfType<Button>()];
        m_Anims = [.. m_Buttons.Select(button => button.Require<ClipPlayer>())];
        MainButton.AddClickListener(Revive);
        SyringeButton?.AddClickListener(ReviveBySyringe);
        AdvertButton?.AddClickListener(ReviveByAdvert);
        CreditsButton.AddClickListener(ReviveByCredits);
        ToggleButton.AddClickListener(ToggleButtons);
        RingImage.Color = MissionScene.Instance.HeroesController.GetColor((HeroSide)HeroIndex);
    }

    protected override void OnFrame()
    {
        // Waits for the folding clips to end, as deactivating the buttons at once would cut them
        // off.
        if (!m_ButtonsActive && !Array.Exists(m_Anims, static player => player.IsPlaying))
        {
            ShowButtons(false);
        }
    }

    private void ShowButtons(bool shown)
    {
        foreach (var button in m_Buttons)
        {
            button.Node.SetActive(shown);
        }
    }

    private Routine CountDown()
    {
        m_Result = Result.None;
        // Null differs from every number, so the first pass always ticks, even when the time left
        // is below one second.
        int? shownSecond = null;
        var remaining = CombatBalance.Current.RevivalSeconds;
        while (remaining > 0)
        {
            remaining -= Time.Delta;
            // The cast cuts the fraction off: from 5 seconds the label shows 4 right after the
            // first frame, and 0 during the last second.
            if ((int)remaining != shownSecond)
            {
                shownSecond = (int)remaining;
                Tick(shownSecond.Value);
            }

            FillerImage.FillAmount = remaining / CombatBalance.Current.RevivalSeconds;
            yield return Wait.Frame;
        }

        // Reached only when time runs out, since Hide stops the sequence before this line.
        m_Result = Result.ReviveCanceled;
    }

    private void Tick(int second)
    {
        // Two rings that tick in the same frame play the sound once.
        if (s_LastSoundTick != Time.FrameCount)
        {
            s_LastSoundTick = Time.FrameCount;
            AudioManager.Instance.Play(TickSound);
        }

        RefreshButtons();
        CountdownTextPro.SetNumber(second);
    }
}
