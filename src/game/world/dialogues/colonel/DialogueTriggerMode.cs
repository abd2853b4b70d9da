namespace Kestrelvane.Duskwarden.Dialogues;

/// <summary>Whether a dialogue is played once ever, may come again, or is a hint that is never stored.</summary>
public enum DialogueTriggerMode
{
    JustOnce = 0,
    MultipleTimes = 1,
    Transient = 2,
}
