/*
 * Checks which missions are offered as games, victories, boss counter and medals grow, and what
 * starting or surrendering one does to the offer. The constructor writes a small set of content
 * files and then adds a MissionManager that works on them. Each test saves the state it needs
 * through DataStorage, and Offer asks the manager for the current missions.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class MissionOfferTests : EngineTest
{
    private readonly MissionManager m_Missions;

    public MissionOfferTests()
    {
        // Each entry holds location, goal and duration, split at the spaces below. Its index
        // becomes the file name.
        string[] offers =
        [
            "Czechia_FoFo KillAll Short", "Czechia_FoFo KillAll Long", "Czechia_FoFo DiscoverAll Short", "Czechia_FoFo SaveHostages Short",
            "Czechia_FoFo DestroyTentacles Short", "Czechia_FoFo KillBoss Short", "Australia_AnDi_01 KillFinalBoss Short",
        ];
        WriteContent("rooms.yaml", "type: RoomConfig");
        // The expected results rest on these numbers: hostages come at 3 victories, tentacles at
        // 6, and 70 medals are just enough for the portal.
        WriteContent("config/economy.yaml", "{ type: Economy, SurrenderPrice: 3, MedalsForLongerMissions: 3, FirstPortalMedals: 70, VictoriesForHostages: 3, VictoriesForTentacles: 6 }");
        foreach (var (index, words) in offers.Select(offer => offer.Split(' ')).Index())
        {
            WriteContent(
                $"Missions/{index}.yaml",
                $"{{ type: MissionConfig, RoomConfigReference: rooms, Location: {words[0]}, PrimaryGoal: {words[1]}, Duration: {words[2]} }}");
        }

        // Added after the files are written, so they are there whenever it loads them.
        m_Missions = new Node("Missions").Add<MissionManager>();
    }

    [Theory]
    [InlineData(0, 0, 0, "KillAll")]
    [InlineData(2, 2, 39, "KillAll DiscoverAll")]
    [InlineData(5, 5, 0, "KillAll DiscoverAll SaveHostages")]
    [InlineData(6, 6, 0, "KillAll DiscoverAll DestroyTentacles SaveHostages")]
    [InlineData(6, 6, 40, "KillBoss")]
    public void GoalsComeWithExperience(int games, int victories, int bossCounter, string goals)
    {
        DataStorage.SavePrestigeState(new() { GameCount = games, VictoryCount = victories });
        DataStorage.SaveOperationState(new() { BossCounter = bossCounter });

        var drawn = new SortedSet<MissionPrimaryGoal>();
        // A round shows one goal, so many rounds are needed to see the whole choice. The set is
        // sorted by enum value, which makes the joined text independent of the order drawn.
        for (var round = 0; round < 25; round++)
        {
            m_Missions.StartNewRound(out _);
            drawn.Add(Offer().Single().Goal);
        }

        Assert.Equal(goals, string.Join(' ', drawn));
    }

    [Fact]
    public void TheFirstMissionIsFixedAndCountsAsLostOnceStarted()
    {
        var first = Offer().Single();
        Assert.Equal(8, first.Seed);
        Assert.Equal([MissionDuration.Short], m_Missions.GetPossibleDurations(first));
        Assert.False(m_Missions.CanSurrenderMission());

        // Starting alone must already store a defeat. The comparison below covers the whole
        // record, so nothing but the status may change.
        var config = MissionManager.GetAndStartSelectedMission(out var seed);

        Assert.Equal((8, MissionDuration.Short), (seed, config!.Duration));
        Assert.Equal(first with { Status = MissionStatus.Defeat }, Offer().Single());
    }

    [Fact]
    public void MedalsOpenLongerMissionsAndThePortalAndPayForASurrender()
    {
        new Node("Prestige").Add<PrestigeManager>();
        DataStorage.SavePrestigeState(new() { MedalCount = 70, GameCount = 1 });
        Assert.Equal([MissionLocation.Czechia_FoFo, MissionLocation.Australia_AnDi_01], Offer().Select(mission => mission.Location));
        Assert.Equal([MissionDuration.Short, MissionDuration.Long], m_Missions.GetPossibleDurations(default));

        // Costs 3 of the 70 medals. The 67 left are below the portal's 70, so Single also checks
        // that the second location has gone from the offer.
        m_Missions.SurrenderMission(MissionLocation.Czechia_FoFo);

        Assert.Equal((67, MissionStatus.Defeat), (PrestigeManager.LoadMedalCount(), Offer().Single().Status));
    }

    /// <summary>
    /// Asks afresh on each call, so a check sees what was saved or started just before it.
    /// </summary>
    private MissionData[] Offer() => [.. m_Missions.GetCurrentMissions([.. m_Missions.GetOperations()])];
}
