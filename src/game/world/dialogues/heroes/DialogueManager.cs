namespace Kestrelvane.Duskwarden.Dialogues;

/// <summary>The heroes' speech bubbles in a mission. Lines wait in a queue and show one at a time, in game time.</summary>
public sealed partial class DialogueManager : Singleton<DialogueManager>
{
    private const float k_LineSeconds = 4.5f;
    private const float k_QuietSeconds = 30;
    private const string k_LeftTrigger = "Blue";
    private const string k_RightTrigger = "Green";

    /// <summary>Holds the bubbles, and is hidden during a pause.</summary>
    public Canvas Canvas = null!;
    public Animator Left = null!;
    public Animator Right = null!;
    public HeroPhotosUI LeftPhotos = null!;
    public HeroPhotosUI RightPhotos = null!;
    public Label LeftText = null!;
    public Label RightText = null!;

    private readonly Queue<Message> m_EnqueuedMessages = [];
    private float m_LastMessageEndTime;
    private float m_LastTextRevealUpdateTime;
    private bool m_LevelEnterMessagesShown;
    private bool m_Active;
    private LevelMapUI? m_Map;

    /// <summary>Keeps coded lines out of the queue.</summary>
    public bool Disabled { get; set; }

    public bool IsShowing => Left.Node.ActiveSelf || Right.Node.ActiveSelf;

    /// <summary>A line is queued that the next turn of the manager will show.</summary>
    public bool HasLinesWaiting => m_EnqueuedMessages.Count > 0;

    private static HeroManager Heroes => MissionScene.Instance.HeroManager;

    /// <summary>Small talk waits for a long silence.</summary>
    private bool CanEnqueueNewMessage =>
        m_Active && m_EnqueuedMessages.Count == 0 && m_LevelEnterMessagesShown && Time.Now >= m_LastMessageEndTime + k_QuietSeconds;

    public void Enqueue(HeroSide side, string text, float duration, bool forceShow) =>
        m_EnqueuedMessages.Enqueue(new Message(text, side, duration, forceShow));

    public void EnqueueMessageWithCodeSuffix(HeroSide side, string code, bool force = false, float duration = k_LineSeconds)
    {
        if (!Disabled || force)
        {
            Enqueue(side, I.T(HeroLines.KeyOf(side, code)), duration, forceShow: false);
        }
    }

    /// <summary>Shows a text at once, if that side's hero is alive to say it.</summary>
    public void ShowText(HeroSide side, string text, float duration, bool forceShow)
    {
        if (Heroes.GetHeroHealth(side) is { IsDead: false })
        {
            ForceShowText(side, side == HeroSide.Left ? Heroes.LeftHeroId : Heroes.RightHeroId, text, duration, forceShow);
        }
    }

    /// <summary>Shows a text at once. With <paramref name="forceShow"/> it does so even when the player has switched bubbles off.</summary>
    public void ForceShowText(HeroSide side, HeroId hero, string text, float duration, bool forceShow)
    {
        if (!m_Active && !forceShow)
        {
            return;
        }

        var (bubble, trigger, photos, label) = side == HeroSide.Left
            ? (Left, k_LeftTrigger, LeftPhotos, LeftText)
            : (Right, k_RightTrigger, RightPhotos, RightText);
        HideAll();
        bubble.Node.SetActive(true);
        OpenInHighSlot(side);
        bubble.SetTrigger(trigger);
        photos.Refresh(hero);
        // The balloon opens with its first word in it, and the rest follow as it grows: a blank balloon reads as a fault.
        (label.Text, label.MaxVisibleWords) = (text, 1);
        m_LastTextRevealUpdateTime = Time.Now;
        m_LastMessageEndTime = Time.Now + duration;
        CancelCall(HideAll);
        CallLater(HideAll, duration);
    }

    public void Skip() => HideAll();

    public void HideAll()
    {
        Left.Node.SetActive(false);
        Right.Node.SetActive(false);
    }

    protected override void OnCreate()
    {
        m_Map = Scenes.Find<LevelMapUI>();
        LoadMemory();
        CreateSlots();
        HideAll();
        Left.GetInChildren<Button>(includeInactive: true)!.AddClickListener(Skip);
        Right.GetInChildren<Button>(includeInactive: true)!.AddClickListener(Skip);
    }

    protected override void OnActivate()
    {
        Options.ScreenClosed += Refresh;
        MissionScene.BeforePause += OnPause;
        MissionScene.Unpaused += OnUnpause;
        Health.EnemyCreated += OnEnemyCreated;
        Health.SomeoneDied += OnSomeoneDied;
        Health.HeroHit += OnHeroHit;
        Refresh();
        StartSequence(SayLevelStartLines());
    }

    protected override void OnDeactivate()
    {
        Options.ScreenClosed -= Refresh;
        MissionScene.BeforePause -= OnPause;
        MissionScene.Unpaused -= OnUnpause;
        Health.EnemyCreated -= OnEnemyCreated;
        Health.SomeoneDied -= OnSomeoneDied;
        Health.HeroHit -= OnHeroHit;
        SaveMemory();
    }

    protected override void OnFrame()
    {
        // The bubbles keep their turns while the map is open, but leave it clear.
        if (!MissionScene.Instance.Paused)
        {
            Canvas.Enabled = m_Map is not { IsOpen: true };
        }

        if (IsShowing)
        {
            KeepFightInSight();
            TextRevealUtils.Reveal(Left.Node.ActiveSelf ? LeftText : RightText, ref m_LastTextRevealUpdateTime);
        }
        else if (m_EnqueuedMessages.TryDequeue(out var message))
        {
            ShowText(message.Side, message.Text, message.Duration, message.ForceShow);
        }

        // Only when a hero is hurt enough to be offered a drop does the lack of coins for one mean anything.
        if (CanEnqueueNewMessage && !Disabled && MissionScene.Instance.DropManager is { EnoughCoins: false, IsWanted: true })
        {
            EnqueueMessageWithCodeSuffix(GetRandomHeroSide(), "CnsLow");
        }
    }

    private void OnPause() => Canvas.Enabled = false;

    private void OnUnpause() => Canvas.Enabled = true;

    private void Refresh()
    {
        m_Active = Options.SpeechBubblesInGameEnabled;
        if (!m_Active)
        {
            HideAll();
        }
    }

    private readonly record struct Message(string Text, HeroSide Side, float Duration, bool ForceShow);
}
