namespace Kestrelvane.Duskwarden.Progression;

/// <summary>The animated figure of each enemy kind for the lab's tube, taken from the kinds' folders.</summary>
public sealed class ResearchEnemyAnimations : Asset
{
    public IReadOnlyList<AnimRef> AnimationReferences => field ??=
    [
        .. EnemyCatalogue.Instance.Kinds.Where(kind => kind.Figure != null).Select(kind => new AnimRef { EnemyId = kind.EnemyId, AnimationReference = kind.Figure! }),
    ];

    /// <summary>The figure of one kind.</summary>
    public sealed class AnimRef
    {
        public EnemyId EnemyId;
        public Template AnimationReference = null!;
    }
}
