namespace Kestrelvane.Duskwarden.Levels;

/// <summary>What heroes say, once each, about the things they come across.</summary>
internal static class PropRemarks
{
    private const float k_SecondsSinceLastMessage = 3;

    public static void Say(InGameDialogueTrigger line, Node? hero)
    {
        if (hero is not null && DialogueManager.Exists && DialogueManager.CanEitherSideTrigger(line))
        {
            DialogueManager.Trigger(line, hero, k_SecondsSinceLastMessage);
        }
    }
}
