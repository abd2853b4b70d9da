namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A place in a live skeleton's drawing order that shows one of its pictures, or none.</summary>
public sealed class Slot
{
    private readonly Skeleton m_Skeleton;
    private readonly SlotData m_Data;

    internal Slot(Skeleton skeleton, SlotData data)
    {
        m_Skeleton = skeleton;
        m_Data = data;
        Chosen = data.Initial;
    }

    public string Name => m_Data.Name;

    /// <summary>The picture it shows whenever no animation keys the slot; null for none.</summary>
    public string? Attachment
    {
        get => Chosen == SlotData.Nothing ? null : m_Data.Attachments[Chosen].Name;
        set
        {
            var index = string.IsNullOrEmpty(value) ? SlotData.Nothing : m_Data.IndexOf(value);
            if (index == SlotData.Nothing && !string.IsNullOrEmpty(value))
            {
                throw new ArgumentException($"Slot '{Name}' of rig '{m_Skeleton.Rig.Id}' has no attachment '{value}'.");
            }

            Chosen = index;
            m_Skeleton.Invalidate();
        }
    }

    internal int Chosen { get; set; }
}
