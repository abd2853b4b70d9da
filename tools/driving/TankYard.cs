namespace Kestrelvane.Duskwarden.Tools;

/// <summary>The tank's fight before its own location plays: a boss mission of the first location, with the tank's yard as its boss room.</summary>
public static class TankYard
{
    public const string Plan = "locations/japan/rooms/goals/tank-yard";

    /// <summary>Plays the mission up to the landing and returns the tank, waiting at its spawn point.</summary>
    public static Tank Start(GameDriver game, int seed)
    {
        Content.Load<RoomConfig>("locations/czechia/levels#fofo_short_killboss").GoalRooms =
            [new RoomDef { Section = Content.Load<Template<LevelSection>>(Plan), MinCount = 1, MaxCount = 1 }];
        Content.Load<LevelGeneratorConfig>("locations/czechia/czechia").EnemyConfig.Boss =
            EnemyCatalogue.Instance.Kinds.First(kind => kind is { Boss: true, Location: MissionLocation.Japan_UrMa }).Enemy;
        game.StartMission(new MissionSetup { Goal = MissionPrimaryGoal.KillBoss, Seed = seed });
        return Scenes.Find<Tank>() ?? throw new InvalidOperationException("The mission has no tank.");
    }
}
