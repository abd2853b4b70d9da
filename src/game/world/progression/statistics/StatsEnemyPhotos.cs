namespace Kestrelvane.Duskwarden.Progression;

/// <summary>The picture of each enemy kind for the statistics screen, taken from the kinds' folders.</summary>
public sealed class StatsEnemyPhotos : Asset
{
    public IReadOnlyList<PhotoReference> Photos => field ??=
    [
        .. EnemyCatalogue.Instance.Kinds.Where(kind => kind.Portrait != null).Select(kind => new PhotoReference { Id = kind.EnemyId, Reference = kind.Portrait }),
    ];

    /// <summary>The picture of one kind.</summary>
    public sealed class PhotoReference
    {
        public EnemyId Id;
        public Sprite? Reference;
    }
}
