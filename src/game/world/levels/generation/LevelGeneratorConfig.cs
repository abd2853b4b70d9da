namespace Kestrelvane.Duskwarden.Levels;

/// <summary>The look and the enemies of one operation's levels.</summary>
public sealed class LevelGeneratorConfig : Asset, IContentCheck
{
    public MissionLocation Operation;

    /// <summary>The least distance between a new room and rooms other than the one it joins.</summary>
    public float MinWallDistance = 0.5f;

    /// <summary>Wall pieces carry a tiled sprite and a box collider on their root.</summary>
    public Template<SpriteRenderer> HorizontalWallPrefab = null!;
    public Template<SpriteRenderer> VerticalWallPrefab = null!;
    public Template<SpriteRenderer> PillarPrefab = null!;
    public Template<Door> HorizontalDoorPrefab = null!;
    public Template<Door> VerticalDoorPrefab = null!;
    public float HorizontalDoorOffset = -1.35f;

    /// <summary>How far above its upper end a vertical wall is drawn.</summary>
    public float VerticalWallOffset = 2f;

    /// <summary>Extra length of a vertical wall that ends below a door.</summary>
    public float UnderDoorAdditionalLength = 0.5f;

    /// <summary>Shorter vertical walls draw no tiles.</summary>
    public float MinVerticalHeight = 0.4f;

    /// <summary>Added to a vertical wall's length before its tiles are counted.</summary>
    public float VerticalCorrectionOffset = 0.7f;

    /// <summary>The tile of every floor.</summary>
    public Sprite BackgroundImage = null!;

    /// <summary>What the symbols of the room plans stand for here.</summary>
    public RoomLegend Legend = null!;

    /// <summary>The landscape beyond the outer walls.</summary>
    public Surroundings? Surroundings;

    /// <summary>The colour of the mission's global light.</summary>
    public Color LightColor = Color.White;

    /// <summary>What drifts through the air, such as fireflies or snow. It travels with the camera.</summary>
    public Template? Weather;

    /// <summary>Figures to copy beyond those of the enemies in the sets, for enemies that others bring along.</summary>
    public AnimationList? AnimationList;
    public OperationEnemyConfig EnemyConfig = null!;

    /// <summary>The figures whose copies are made before the fighting: the list's, and those of the enemies in the sets.</summary>
    public AnimationList Figures => field ??= new AnimationList
    {
        AnimationReferences =
        [
            .. (AnimationList?.AnimationReferences ?? [])
                .Concat(EnemyConfig.EnemyConfigs.SelectMany(set => set.EnemyConfigs)
                    .Select(entry => entry.EnemyRef.Prototype.Get<AnimLoader>()?.AnimReference).OfType<Template>())
                .DistinctBy(figure => figure.Id),
        ],
    };

    public void Check(CheckReport report)
    {
        report.Require(BackgroundImage.Bounds.Center == Vector2.Zero, "the floor tile's pivot must be in its centre");

        // A legend leaves the boss and the sarcophagi's occupant to the sets, so that it names no kind.
        var placed = Legend.Symbols.Values.SelectMany(symbol => symbol.Objects).Select(template => template.Prototype).ToList();
        report.Require(
            EnemyConfig.Boss is not null || !placed.Any(node => node.GetInChildren<BossSpawnPoint>(includeInactive: true) is { BossRef: null }),
            $"the legend places a boss, but {EnemyConfig.Id} names no Boss");
        report.Require(
            EnemyConfig.Entombed is not null || !placed.Any(node => node.GetInChildren<Sarkophag>(includeInactive: true) is { Occupied: true }),
            $"the legend places an occupied sarcophagus, but {EnemyConfig.Id} names no one Entombed");
    }
}
