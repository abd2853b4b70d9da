namespace Kestrelvane.Duskwarden.Characters;

/// <summary>A worn attachment, such as a helmet, that may add hit points.</summary>
public sealed class Equipment : CharacterComponent
{
    public string AttachmentName = "";

    /// <summary>The slot that shows the attachment; empty for the slot of the attachment's own name.</summary>
    public string SlotName = "";

    public int HpBoost;
    public bool Active;

    protected override void OnFirstFrame()
    {
        // A blast can kill the wearer in the very frame it appears.
        if (Active && HpBoost > 0 && !Health.IsDead)
        {
            Health.Boost(HpBoost);
        }

        if (SlotName.Length == 0)
        {
            SlotName = AttachmentName;
        }

        SkeletonAnimation.Skeleton.SetAttachment(SlotName, Active ? AttachmentName : null);
    }
}
