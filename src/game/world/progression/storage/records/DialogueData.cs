namespace Kestrelvane.Duskwarden.PersistentStorage;

/// <summary>What the colonel still has to say, and what he will never say again.</summary>
public struct DialogueData()
{
    /// <summary><see cref="DialogueTrigger"/> values waiting to be played.</summary>
    public List<int> Queued = [];

    /// <summary>The <see cref="DialogueTriggerMode"/> of each queued trigger.</summary>
    public List<int> Modes = [];
    public List<int> Finished = [];

    /// <summary>A copy of the queue, in raising order.</summary>
    public readonly List<(DialogueTrigger Trigger, DialogueTriggerMode Mode)> GetQueue() =>
        [.. Queued.Zip(Modes, (trigger, mode) => ((DialogueTrigger)trigger, (DialogueTriggerMode)mode))];

    public readonly bool IsQueued(DialogueTrigger trigger) => Queued.Contains((int)trigger);

    public readonly bool IsFinished(DialogueTrigger trigger) => Finished.Contains((int)trigger);

    /// <summary>Refuses a transient trigger, a finished one and one that is queued already.</summary>
    public readonly bool QueueIfNotFinished(DialogueTrigger trigger, DialogueTriggerMode mode)
    {
        if (mode == DialogueTriggerMode.Transient || IsFinished(trigger) || IsQueued(trigger))
        {
            return false;
        }

        Queued.Add((int)trigger);
        Modes.Add((int)mode);
        return true;
    }

    /// <summary>Takes a trigger off the queue: for good, if it is to be played just once.</summary>
    public readonly void Finish(DialogueTrigger trigger, DialogueTriggerMode mode)
    {
        if (mode == DialogueTriggerMode.JustOnce)
        {
            MarkAsFinished(trigger);
        }
        else
        {
            RemoveFromQueue(trigger);
        }
    }

    public readonly void MarkAsFinished(DialogueTrigger trigger)
    {
        if (!IsFinished(trigger))
        {
            Finished.Add((int)trigger);
        }

        RemoveFromQueue(trigger);
    }

    public readonly void RemoveFromQueue(DialogueTrigger trigger)
    {
        if (Queued.IndexOf((int)trigger) is >= 0 and var index)
        {
            Queued.RemoveAt(index);
            Modes.RemoveAt(index);
        }
    }

    /// <summary>A copy without the entries that cannot be played: those of an unknown trigger, or with no known mode.</summary>
    public readonly DialogueData WithoutDamagedEntries()
    {
        var sound = new DialogueData { Finished = Finished };
        foreach (var (trigger, mode) in GetQueue())
        {
            if (Enum.IsDefined(trigger) && Enum.IsDefined(mode))
            {
                sound.QueueIfNotFinished(trigger, mode);
            }
        }

        return sound;
    }
}
