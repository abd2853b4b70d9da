/*
 * Accepts menu dialogue triggers, both immediate and pooled, and does nothing with either kind.
 */
namespace Kestrelvane.Duskwarden.Dialogues;

public sealed class MainMenuDialogueManager : Singleton<MainMenuDialogueManager>
{
    public static void TriggerEvent(DialogueTrigger trigger, DialogueTriggerMode mode) { }

    public static void AddTransientTriggerToRandomPool(DialogueTrigger trigger) { }
}
