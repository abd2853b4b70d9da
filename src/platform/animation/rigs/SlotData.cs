namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A place in a rig's drawing order, where one of several pictures rides on the bone of the same name.</summary>
internal sealed class SlotData(string name, int bone)
{
    /// <summary>The attachment index of a slot that shows nothing.</summary>
    public const int Nothing = -1;

    /// <summary>The attachment index of a key that leaves the slot as it is.</summary>
    public const int Unchanged = -2;

    public string Name => name;

    public int Bone => bone;

    public List<Attachment> Attachments { get; } = [];

    public int Initial { get; set; } = Nothing;

    public int IndexOf(string attachment)
    {
        for (var i = 0; i < Attachments.Count; i++)
        {
            if (Attachments[i].Name == attachment)
            {
                return i;
            }
        }

        return Nothing;
    }
}
