/*
 * Times how long the navigation mesh takes to answer beside a door that has just changed. Measure
 * builds one long level, gathers the obstacles of its doors and hands Toggle to a FrameMeter, so
 * that each metered frame is one change and one query. The figures are read once the last door has
 * been toggled.
 */
namespace Kestrelvane.Duskwarden.Tools;

/// <summary>Opens and shuts every door of a level of 30 rooms, each time until the navigation mesh answers again.</summary>
public static class DoorBench
{
    private const int k_Rooms = 30;
    private const int k_TogglesPerDoor = 40;

    public static Figures Measure()
    {
        using var game = new GameDriver();
        var setup = new MissionSetup { Duration = MissionDuration.Long };
        RoomConfig rooms = Content.LoadAll<MissionConfig>("Missions")
            .First(mission => (mission.Location, mission.PrimaryGoal, mission.Duration) == (setup.Location, setup.Goal, setup.Duration))
            .RoomConfigReference.Load();
        rooms.Rooms = [.. rooms.Rooms, .. rooms.Rooms, .. rooms.Rooms];
        rooms.MinRoomCount = rooms.MaxRoomCount = k_Rooms - 1;
        game.StartMission(setup);

        NavObstacle[] doors = [.. Scenes.FindAll<Door>().SelectMany(door => door.GetAllInChildren<NavObstacle>(includeInactive: true))];
        Array.ForEach(doors, door => door.Node.SetActive(true));
        int toggles = 0;
        // The counter rises inside the metered action, and that alone ends the loop below. The
        // remainder takes the doors in turn: with 10 doors, counts 0 to 9 flip each once, count 10
        // returns to door 0, and the loop stops at 400.
        var meter = new FrameMeter(() => Toggle(doors[toggles++ % doors.Length]));
        while (toggles < doors.Length * k_TogglesPerDoor)
        {
            meter.RunFrame();
        }

        return new Figures
        {
            ["doorRooms"] = LevelGenerator.Main!.Sections.Count,
            ["doorToggleMsMean"] = meter.MeanMs,
            ["doorToggleMsP99"] = meter.P99Ms,
        };
    }

    private static void Toggle(NavObstacle door)
    {
        door.Enabled = !door.Enabled;
        NavMesh.SamplePosition(door.Position, NavMesh.SnapDistance, out _);
    }
}
