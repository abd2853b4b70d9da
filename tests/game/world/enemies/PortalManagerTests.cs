/*
 * Checks which portals the map shows by changing the saved prestige state and closing or opening
 * portals, then filtering every location through PortalManager. The steps build on each other
 * through DataStorage, so their order matters.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class PortalManagerTests
{
    [Fact]
    public void PortalsAppearOneAfterAnotherFromSeventyMedalsAndGoOnceWon() => Scenario.Run(_ =>
    {
        static MissionLocation[] Visible() => [.. Enum.GetValues<MissionLocation>().Where(PortalManager.IsPortalVisibleOnMap)];

        DataStorage.SavePrestigeState(DataStorage.LoadPrestigeState() with { MedalCount = 69 });
        Assert.Empty(Visible());

        DataStorage.SavePrestigeState(DataStorage.LoadPrestigeState() with { MedalCount = 70 });
        // Seed 5 marks this mission, so that the last assertion can tell the reopened portal kept
        // the saved one, even after a defeat and a closing.
        DataStorage.SaveCurrentMission(new MissionData { Location = MissionLocation.Australia_AnDi_01, Status = MissionStatus.Defeat, Seed = 5 });
        Assert.Equal([MissionLocation.Australia_AnDi_01], Visible());

        PortalManager.ClosePortal(FinalBossDevelopmentStage.Stage1);
        Assert.Equal([MissionLocation.Nepal_AnDi_02], Visible());
        PortalManager.ClosePortal(FinalBossDevelopmentStage.Stage2);
        Assert.Equal([MissionLocation.BermudaTriangle_AnDi_03], Visible());

        PortalManager.OpenPortal(MissionLocation.Australia_AnDi_01);
        Assert.Contains(MissionLocation.Australia_AnDi_01, Visible());
        Assert.Equal(5, DataStorage.LoadCurrentMission(MissionLocation.Australia_AnDi_01).Seed);
    });
}
