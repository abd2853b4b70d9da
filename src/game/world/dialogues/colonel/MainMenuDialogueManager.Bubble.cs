namespace Kestrelvane.Duskwarden.Dialogues;

// Saying the queued lines, one after another.
public sealed partial class MainMenuDialogueManager : IContentCheck
{
    private const string k_Talking = "Talking";
    private const string k_Idle = "Idle1";
    private const float k_LineDuration = 6;
    private const float k_GapBetweenDialogues = 2;

    // A click or key that comes this soon after a line went by its own time was aimed at the line, as the pointer's rule has it for a
    // control that appears under a resting pointer; here the pointer may be on its way to a button, so the line keeps the floor instead.
    private const float k_AimedAtTheLineSeconds = 0.35f;

    // He waits until headquarters has been on show for some frames, so that no line is half over before anyone can read it: the
    // first frames of a scene, and of a window that is still opening, come late and far apart.
    private const int k_FramesBeforeSpeaking = 15;

    /// <summary>Its parent is the bubble.</summary>
    public Label ColonelText = null!;
    public SkeletonAnimation ColonelAnimation = null!;
    public Label CounterText = null!;
    public Button SkipButton = null!;

    /// <summary>Covers headquarters while a line is on show, so that a click meant for the line reaches no button behind it.</summary>
    public Button Shield = null!;

    private float m_LastDialogEndTime;
    private float m_LastRevealTime;
    private float m_WentByItselfAt = float.NegativeInfinity;
    private bool m_Active;
    private bool m_IdleScheduled;
    private int m_FramesShown;

    public bool IsSomethingShowing => ColonelText.Node.IsActive;

    /// <summary>
    /// A line is on show, or is due as soon as headquarters has settled. Either way a click or key is meant for him, and whatever
    /// lies behind his bubble must not take it.
    /// </summary>
    public bool HoldsTheFloor => IsSomethingShowing || IsAboutToSpeak || Time.RealNow < m_WentByItselfAt + k_AimedAtTheLineSeconds;

    /// <summary>His next line will show by the next frame, or once headquarters has been on show for long enough.</summary>
    private bool IsAboutToSpeak => !IsSomethingShowing && m_Queue.TryPeek(out var line) && (m_Active || line.ForceShow) && !IsHiddenByAScreen
        && (m_FramesShown < k_FramesBeforeSpeaking || IsNextLineDue);

    private bool IsNextLineDue => !m_Active || Time.Now > m_LastDialogEndTime + k_GapBetweenDialogues;

    private static bool IsHiddenByAScreen => Scenes.FindAll<IHidesColonel>().Exists(screen => screen.HidesColonel);

    private Node Bubble => ColonelText.Node.Parent!;

    public void Check(CheckReport report) => ColonelAnimation.Rig.Expect(report).Animations(k_Talking, k_Idle);

    public void Disable()
    {
        m_Active = false;
        CancelCall(TimeUp);
        HideAll();
        Shield.Node.SetActive(false);
        IdleAnim();
    }

    public void EnableIfAllowed() => RefreshState();

    /// <summary>A click or key on the bubble: the first shows the rest of a line that is still appearing, the next goes on.</summary>
    public void Advance()
    {
        // Before his first line a click is only kept from what lies behind.
        if (!IsSomethingShowing)
        {
            return;
        }

        if (ColonelText.MaxVisibleWords >= ColonelText.WordCount)
        {
            Skip();
            return;
        }

        ColonelText.MaxVisibleWords = ColonelText.WordCount;
        StartReadingTime();
    }

    /// <summary>Ends the line on show, so that the next one follows.</summary>
    public void Skip()
    {
        m_LastDialogEndTime = MathF.Min(m_LastDialogEndTime, Time.Now);
        CancelCall(TimeUp);
        HideAll();
        IdleAnim();
    }

    protected override void OnActivate()
    {
        Options.ScreenClosed += RefreshState;
        SkipButton.AddClickListener(Advance);
        Shield.AddClickListener(Advance);
        m_FramesShown = 0;
        RefreshState();
        Shield.Node.SetActive(HoldsTheFloor);
    }

    protected override void OnDeactivate()
    {
        Options.ScreenClosed -= RefreshState;
        SkipButton.RemoveClickListener(Advance);
        Shield.RemoveClickListener(Advance);
    }

    protected override void OnAfterFrame()
    {
        if (m_FramesShown < k_FramesBeforeSpeaking)
        {
            m_FramesShown++;
        }
        else if (!IsHiddenByAScreen)
        {
            if (IsSomethingEnqueued && !IsSomethingShowing && IsNextLineDue)
            {
                Say(m_Queue.Dequeue());
            }

            if (IsSomethingShowing && ColonelText.MaxVisibleWords < ColonelText.WordCount)
            {
                TextRevealUtils.Reveal(ColonelText, ref m_LastRevealTime);
                if (ColonelText.MaxVisibleWords >= ColonelText.WordCount)
                {
                    StartReadingTime();
                }
            }
        }

        // Set after his turn, so that the shield is up for the whole of the next frame's input whenever a line shows then.
        Shield.Node.SetActive(HoldsTheFloor);
    }

    private void RefreshState()
    {
        m_Active = Options.SpeechBubblesInMenuEnabled;
        if (!m_Active)
        {
            Disable();
        }
    }

    private void Say(MessageItem line)
    {
        if (line.IsFirst)
        {
            FinishDialog(line.Trigger, line.Mode);
        }

        if (line.IsLast)
        {
            m_LastDialogEndTime = Time.Now + k_LineDuration;
        }

        if (m_Active || line.ForceShow)
        {
            ShowColonelText(line);
        }
    }

    private void ShowColonelText(MessageItem line)
    {
        Animate(k_Talking);
        CounterText.Text = $"{line.Index + 1}/{line.TotalCount}";
        ColonelText.Text = line.Text;
        ColonelText.MaxVisibleWords = 1;
        m_LastRevealTime = Time.Now;
        Bubble.SetActive(true);
        Shield.Node.SetActive(true);

        CancelCall(TimeUp);
        CancelCall(IdleAnim);
        m_IdleScheduled = line.IsLast;
        if (ColonelText.MaxVisibleWords >= ColonelText.WordCount)
        {
            StartReadingTime();
        }
    }

    // A line's time runs from when the whole of it stands, not from its first word, so that a long line, which takes a few seconds to
    // appear, is on show as long as a short one once it can be read.
    private void StartReadingTime()
    {
        CancelCall(TimeUp);
        CallLater(TimeUp, k_LineDuration);

        // He also falls silent between two dialogues; within one he talks on.
        if (m_IdleScheduled)
        {
            CancelCall(IdleAnim);
            CallLater(IdleAnim, k_LineDuration);
            m_LastDialogEndTime = Time.Now + k_LineDuration;
        }
    }

    private void TimeUp()
    {
        m_WentByItselfAt = Time.RealNow;
        HideAll();
    }

    // The shield stays up for the rest of the frame in which a line goes, by its time or by a key, so that nothing pressed in that
    // frame reaches what lay behind the bubble; the end of the frame takes it down unless another line is due.
    private void HideAll() => Bubble.SetActive(false);

    private void IdleAnim() => Animate(k_Idle);

    private void Animate(string animation)
    {
        if (ColonelAnimation.State.GetCurrent(0)?.Animation.Name != animation)
        {
            ColonelAnimation.State.SetAnimation(0, animation, loop: true);
        }
    }
}
