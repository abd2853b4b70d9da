/*
 * Keeps the queue of lines the colonel speaks and the stored record of which dialogues are waiting
 * or finished. TriggerEvent goes to the live instance or, when there is none, writes to storage,
 * which Init reads when the next instance starts. Trigger decides whether a dialogue is admitted
 * and EnqueueDialog splits it into lines; OnAfterFrame takes these out one at a time, and Say
 * finishes the dialogue on its first line. Init has to run before m_Data is used, so both OnCreate
 * and TriggerEvent call it.
 */
namespace Kestrelvane.Duskwarden.Dialogues;

/// <summary>The colonel's comments at headquarters. One that is raised anywhere else is stored until the next visit.</summary>
public sealed partial class MainMenuDialogueManager : Singleton<MainMenuDialogueManager>
{
    public ColonelScript Script = null!;

    private Queue<MessageItem> m_Queue = [];
    private DialogueData m_Data;
    private bool m_Inited;

    /// <summary>The closing monologue was waiting when the menu started.</summary>
    public bool GameEndMonologueTriggered { get; private set; }

    public bool IsSomethingEnqueued => m_Queue.Count > 0;

    public static void TriggerEvent(DialogueTrigger trigger, DialogueTriggerMode mode)
    {
        if (Exists)
        {
            Instance.Init();
            Instance.Trigger(trigger, mode);
            return;
        }

        var data = DataStorage.LoadDialogueData();
        if (data.QueueIfNotFinished(trigger, mode))
        {
            DataStorage.SaveDialogueData(data);
        }
    }

    /// <summary>Drops stored dialogues that events have overtaken.</summary>
    public static void ForceFinishMainMenuDialogues(DialogueTrigger[] triggersToFinish)
    {
        var data = DataStorage.LoadDialogueData();
        foreach (var (trigger, mode) in data.GetQueue().Where(entry => triggersToFinish.Contains(entry.Trigger)))
        {
            data.Finish(trigger, mode);
        }

        DataStorage.SaveDialogueData(data);
    }

    protected override void OnCreate() => Init();

    private void Init()
    {
        if (m_Inited)
        {
            return;
        }

        m_Inited = true;
        m_Data = DataStorage.LoadDialogueData();
        var stored = m_Data.GetQueue();
        Trigger(DialogueTrigger.FirstGameStart, DialogueTriggerMode.JustOnce);
        if (PortalManager.IsPortalVisibleOnMap(FinalBossDevelopmentStage.Stage1))
        {
            Trigger(DialogueTrigger.PortalStage1Visible, DialogueTriggerMode.JustOnce);
        }

        GameEndMonologueTriggered = m_Data.IsQueued(DialogueTrigger.GameEnd);
        // While the closing monologue is waiting, the other stored dialogues are finished
        // unspoken. Enqueueing comes before finishing because EnqueueDialog gives a finished
        // trigger no lines.
        foreach (var (trigger, mode) in stored)
        {
            if (trigger == DialogueTrigger.GameEnd || !GameEndMonologueTriggered)
            {
                EnqueueDialog(trigger, mode);
            }

            FinishDialog(trigger, mode);
        }

        OfferOwnHints();
    }

    private void Trigger(DialogueTrigger trigger, DialogueTriggerMode mode)
    {
        // Tested first because AttemptTransient stamps the time even when it refuses, so raising a
        // hint that is already queued would push its next turn back.
        if (m_Queue.Any(item => item.Trigger == trigger))
        {
            return;
        }

        if (mode == DialogueTriggerMode.Transient ? AttemptTransient(trigger) : m_Data.QueueIfNotFinished(trigger, mode))
        {
            EnqueueDialog(trigger, mode);
            DataStorage.SaveDialogueData(m_Data);
        }
    }

    private void EnqueueDialog(DialogueTrigger trigger, DialogueTriggerMode mode)
    {
        var keys = m_Data.IsFinished(trigger) ? [] : Script.Lines[trigger];
        // Three keys give indexes 0 to 2: at index 0 Say finishes the dialogue, and index 2 (2 + 1
        // == 3) is the last, after which he returns to idle.
        foreach (var (index, key) in keys.Index())
        {
            m_Queue.Enqueue(new MessageItem(I.T(key), trigger, mode, index, keys.Length));
        }
    }

    private void FinishDialog(DialogueTrigger trigger, DialogueTriggerMode mode)
    {
        // Transient hints are held back by the in-memory times that AttemptTransient keeps, so
        // nothing is saved for them here.
        if (mode != DialogueTriggerMode.Transient)
        {
            m_Data.Finish(trigger, mode);
            DataStorage.SaveDialogueData(m_Data);
        }
    }

    /// <summary>One line of a dialogue.</summary>
    private readonly record struct MessageItem(string Text, DialogueTrigger Trigger, DialogueTriggerMode Mode, int Index, int TotalCount)
    {
        public bool IsFirst => Index == 0;

        public bool IsLast => Index + 1 == TotalCount;

        /// <summary>Shown even to a player who has switched the bubbles off.</summary>
        public bool ForceShow => Trigger == DialogueTrigger.GameEnd;
    }
}
