namespace Kestrelvane.Duskwarden.Progression;

/// <summary>Gathers the enemy kinds from their folders, in the order of their locations and then of their ids.</summary>
public sealed class EnemyCatalogue : Asset
{
    public const string Path = "enemies/kinds";

    public string Folder = "enemies";

    public IReadOnlyList<EnemyKind> Kinds => field ??=
    [
        .. Content.LoadAll<EnemyKind>(Folder).OrderBy(kind => LocationCatalogue.Instance.OrderOf(kind.Location)).ThenBy(kind => kind.EnemyId),
    ];

    /// <summary>Content made for a test may leave the file out, and has no kinds then.</summary>
    public static EnemyCatalogue Instance => Content.Exists(Path) ? Content.Load<EnemyCatalogue>(Path) : new EnemyCatalogue();

    public EnemyKind? Find(EnemyId id) => ById.GetValueOrDefault(id);

    private Dictionary<EnemyId, EnemyKind> ById => field ??= Kinds.DistinctBy(kind => kind.EnemyId).ToDictionary(kind => kind.EnemyId);
}
