/*
 * Holds the room choices of a mission and draws from them the list that LevelGenerator tries to
 * place. GetRandomSections turns the count ranges into a capped list whose order RoomPlacer
 * depends on, and IsGoalRoom then tells the generator whether a dropped room spoils the attempt.
 * ParseName serves levels started without a selected mission, where duration and goal can be read
 * only from the asset's name. Check tests the counts and the symbols of the room plans.
 */
namespace Kestrelvane.Duskwarden.Levels;

/// <summary>The rooms from which one kind of mission is generated.</summary>
public sealed class RoomConfig : Asset, IContentCheck
{
    private static readonly (string Word, MissionDuration Value)[] s_Durations =
        [("_short", MissionDuration.Short), ("_medium", MissionDuration.Medium), ("_long", MissionDuration.Long)];

    /// <summary>
    /// No word here is part of another, "killboss" not being found in "killfinalboss", so the order
    /// of the entries does not matter.
    /// </summary>
    private static readonly (string Word, MissionPrimaryGoal Value)[] s_Goals =
    [
        ("discoverall", MissionPrimaryGoal.DiscoverAll), ("destroytoas", MissionPrimaryGoal.DestroyTentacles),
        ("killall", MissionPrimaryGoal.KillAll), ("killboss", MissionPrimaryGoal.KillBoss),
        ("killfinalboss", MissionPrimaryGoal.KillFinalBoss), ("savemias", MissionPrimaryGoal.SaveHostages),
    ];

    /// <summary>Entries with no minimum are taken at least once until the level has this many rooms, the first not counted.</summary>
    public int MinRoomCount = 3;
    /// <summary>
    /// Caps the drawn rooms; the first room comes on top of it.
    /// </summary>
    public int MaxRoomCount = 99999;
    public Template<LevelSection> FirstRoom = null!;
    public RoomDef[] Rooms = [];

    /// <summary>Drawn like <see cref="Rooms"/>, but the mission cannot be won without them, so a level never drops one.</summary>
    public RoomDef[] GoalRooms = [];
    public LevelGeneratorConfig LevelGeneratorConfig = null!;

    /// <summary>Reads the mission out of a name such as "fofo_short_killall".</summary>
    public static void ParseName(string name, out MissionLocation location, out MissionDuration duration, out MissionPrimaryGoal goal)
    {
        // Throws ArgumentException when any of the three parts is missing, even if the caller
        // discards that part.
        location = ParseLocation(name);
        duration = FindWord(name, s_Durations);
        goal = FindWord(name, s_Goals);
    }

    public bool IsGoalRoom(Template<LevelSection> section) => GoalRooms.Any(room => room.Section == section);

    /// <summary>Draws a level's rooms: the ordinary ones shuffled, then the border rooms shuffled.</summary>
    public List<Template<LevelSection>> GetRandomSections()
    {
        // The sort is stable, so entries with equal minimums stay shuffled. Those with a minimum
        // come first, so the loop knows how many rooms they gave before it tops up from the rest.
        var entries = GoalRooms.Concat(Rooms).Shuffled().OrderByDescending(room => room.MinCount).ToList();
        var sections = new List<Template<LevelSection>>();
        foreach (var entry in entries)
        {
            var least = entry.MinCount;
            if (least == 0 && sections.Count < MinRoomCount)
            {
                // The last entry has to cover the whole shortfall, as far as its MaxCount allows.
                // With MinRoomCount 3, a goal entry of 1 to 1 and then an entry of 0 to 5, the
                // latter gets a least of min(5, 3 - 1) = 2.
                least = entry == entries[^1] ? Math.Min(entry.MaxCount, MinRoomCount - sections.Count) : 1;
            }

            // The upper bound is exclusive, so the added 1 lets MaxCount itself be drawn.
            sections.AddRange(Enumerable.Repeat(entry.Section, Rng.Range(least, entry.MaxCount + 1)));
        }

        // The cap cuts from the end: ordinary inner rooms go first, then border rooms, and goal
        // rooms last.
        var kept = sections.OrderByDescending(IsGoalRoom).ThenByDescending(IsBorderRoom).Take(MaxRoomCount);
        // False sorts before true, which puts border rooms at the end, where RoomPlacer begins its
        // search.
        return [.. kept.Shuffled().OrderBy(IsBorderRoom)];
    }

    public void Check(CheckReport report)
    {
        RoomDef[] entries = [.. GoalRooms, .. Rooms];
        report.Require(entries.All(room => room.MinCount <= room.MaxCount), "a room's MinCount is above its MaxCount");
        report.Require(GoalRooms.All(room => room.MinCount > 0), "a goal room needs a MinCount above 0");
        // FirstRoom stands in neither list, so it is added here; rooms without a RoomPlan fall
        // out.
        var plans = entries.Select(room => room.Section).Append(FirstRoom)
            .Select(room => room.Prototype.Get<RoomPlan>()).OfType<RoomPlan>();
        if (plans.SelectMany(plan => plan.FindUnknownSymbols(LevelGeneratorConfig.Legend)).ToList() is [_, ..] errors)
        {
            throw new ContentException(errors);
        }
    }

    private static bool IsBorderRoom(Template<LevelSection> section) => section.Prototype.IsBorderRoom;

    private static MissionLocation ParseLocation(string name) =>
        LocationCatalogue.Instance.All.FirstOrDefault(location => location.Names(name))?.Location ?? throw new ArgumentException(name);

    private static T FindWord<T>(string name, (string Word, T Value)[] words)
    {
        // The first matching word wins, whatever its case: "fofo_short_killall" gives Short from
        // "_short" and KillAll from "killall".
        var index = Array.FindIndex(words, entry => name.Contains(entry.Word, StringComparison.OrdinalIgnoreCase));
        return index >= 0 ? words[index].Value : throw new ArgumentException(name);
    }
}
