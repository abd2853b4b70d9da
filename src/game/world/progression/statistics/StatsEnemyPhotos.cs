namespace Kestrelvane.Duskwarden.Progression;

/// <summary>The picture of each enemy kind for the statistics screen.</summary>
public sealed class StatsEnemyPhotos : Asset
{
    public PhotoReference[] Photos = [];

    /// <summary>The picture of one kind.</summary>
    public sealed class PhotoReference
    {
        public EnemyId Id;
        public Sprite? Reference;
    }
}
