namespace Kestrelvane.Duskwarden.Core;

/// <summary>Shows or hides one attachment of a skeleton, so that characters sharing a rig can differ.</summary>
public sealed class SetAttachmentActive : Component
{
    public bool Active;
    public string AttachmentName = "";

    /// <summary>Empty when the slot is named like the attachment.</summary>
    public string SlotName = "";

    protected override void OnFirstFrame()
    {
        var skeleton = GetInChildren<SkeletonAnimation>(includeInactive: true)!.Skeleton;
        skeleton.SetAttachment(SlotName.Length > 0 ? SlotName : AttachmentName, Active ? AttachmentName : null);
    }
}
