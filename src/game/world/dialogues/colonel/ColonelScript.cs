namespace Kestrelvane.Duskwarden.Dialogues;

/// <summary>The text keys of what the colonel says on each occasion, in order.</summary>
public sealed class ColonelScript : Asset, IContentCheck
{
    public Dictionary<DialogueTrigger, string[]> Lines = [];

    public void Check(CheckReport report)
    {
        foreach (var trigger in Enum.GetValues<DialogueTrigger>())
        {
            var keys = Lines.GetValueOrDefault(trigger, []);
            report.Require(keys.Length > 0, $"the colonel has nothing to say on {trigger}");
            Array.ForEach(keys, key => report.RequireText(key));
        }
    }
}
