namespace Kestrelvane.Duskwarden.Dialogues;

// The hints that the rest of the game offers, of which the colonel picks one when he has nothing better to say.
public sealed partial class MainMenuDialogueManager
{
    private const float k_HintRepeatGap = 180;
    private const float k_HintCheckPeriod = 3;
    private const float k_SilenceBeforeHint = 10;
    private const int k_SpareBuffs = 2;

    private static readonly Dictionary<DialogueTrigger, float> s_UsageTimesByTransientTrigger = [];

    private readonly OrderedSet<DialogueTrigger> m_RandomTransientPool = [];

    public static void AddTransientTriggerToRandomPool(DialogueTrigger trigger)
    {
        if (Exists)
        {
            Instance.m_RandomTransientPool.Add(trigger);
        }
    }

    /// <summary>Takes back a hint that the player has acted on before hearing it out.</summary>
    public static void WithdrawHint(DialogueTrigger trigger)
    {
        if (Exists)
        {
            Instance.Withdraw(trigger);
        }
    }

    public static bool CanTriggerTransientNow(DialogueTrigger trigger) =>
        !s_UsageTimesByTransientTrigger.TryGetValue(trigger, out var time) || Time.Now > time + k_HintRepeatGap;

    protected override void OnFirstFrame() => CallRepeating(DrawHint, 0, k_HintCheckPeriod);

    // A refused attempt counts too, so a hint that keeps being raised keeps postponing itself.
    private static bool AttemptTransient(DialogueTrigger trigger)
    {
        var allowed = CanTriggerTransientNow(trigger);
        s_UsageTimesByTransientTrigger[trigger] = Time.Now;
        return allowed;
    }

    private static bool HasPlayableMission(MissionLocation location) =>
        !PortalManager.IsPortalLocation(location) && MissionManager.IsPlayable(location);

    private void Withdraw(DialogueTrigger trigger)
    {
        // Only a last line would stop him talking, and that will not come now.
        if (m_Queue.TryPeek(out var next) && next.Trigger == trigger && !next.IsFirst)
        {
            Skip();
        }

        m_RandomTransientPool.Remove(trigger);
        m_Queue = new(m_Queue.Where(line => line.Trigger != trigger));
    }

    private void OfferOwnHints()
    {
        if (Enum.GetValues<BuffId>().Any(buff => DataStorage.LoadBuffState(buff).Count > k_SpareBuffs))
        {
            m_RandomTransientPool.Add(DialogueTrigger.HintUseBuffs);
        }

        if (!Enum.GetValues<MissionLocation>().Any(HasPlayableMission))
        {
            m_RandomTransientPool.Add(DialogueTrigger.MissionResults);
        }
    }

    private void DrawHint()
    {
        // A hint fills a silence, so it never queues behind a dialogue that is still to be said.
        if (GameEndMonologueTriggered || m_RandomTransientPool.Count == 0 || IsSomethingEnqueued || IsSomethingShowing
            || Time.Now <= m_LastDialogEndTime + k_SilenceBeforeHint)
        {
            return;
        }

        if (m_RandomTransientPool.Where(CanTriggerTransientNow).ToList() is [_, ..] fresh)
        {
            Trigger(fresh[Rng.Range(0, fresh.Count)], DialogueTriggerMode.Transient);
        }

        m_RandomTransientPool.Clear();
    }
}
