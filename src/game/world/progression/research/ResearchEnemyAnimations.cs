namespace Kestrelvane.Duskwarden.Progression;

/// <summary>The animated figure of each enemy kind for the lab's tube.</summary>
public sealed class ResearchEnemyAnimations : Asset
{
    public AnimRef[] AnimationReferences = [];

    /// <summary>The figure of one kind.</summary>
    public sealed class AnimRef
    {
        public EnemyId EnemyId;
        public Template AnimationReference = null!;
    }
}
