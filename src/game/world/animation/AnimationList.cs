namespace Kestrelvane.Duskwarden.Core;

/// <summary>The skeleton templates of which a level wants copies made in advance.</summary>
public sealed class AnimationList : Asset
{
    public Template[] AnimationReferences = [];
}
