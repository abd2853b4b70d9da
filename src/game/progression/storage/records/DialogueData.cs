namespace Kestrelvane.Duskwarden.PersistentStorage;

/// <summary>What the colonel still has to say, and what he will never say again.</summary>
public struct DialogueData()
{
    /// <summary><see cref="DialogueTrigger"/> values waiting to be played.</summary>
    public List<int> Queued = [];

    /// <summary>The <see cref="DialogueTriggerMode"/> of each queued trigger.</summary>
    public List<int> Modes = [];
    public List<int> Finished = [];
}
