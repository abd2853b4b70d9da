/*
 * Checks that one press of Escape closes the topmost layer and leaves the one beneath it open. A
 * row of Layers gives the clicks that lead to a screen and its pop-up, then one control to look
 * for on each. The test clicks its way there, presses the key once and asks Shows which of the two
 * controls can still be clicked.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class BackKeyTests
{
    /// <summary>
    /// A screen, the clicks that open a pop-up or a question over it, a control only the pop-up has, and one of the screen's own
    /// that the pop-up leaves in place or covers.
    /// </summary>
    public static TheoryData<string, string, string, string> Layers => new()
    {
        { "TeamButton", "Place2", "Details", "Back" },
        { "TeamButton Place2 Details", "Speed/Spend", "Window/Upgrade", "Kit/Weapon" },
        { "TeamButton Place2 Details Kit/Weapon", "Deal/Upgrade", "ConfirmUpgrade", "Rack/Next" },
        { "ShopButton", "Offer/Info", "OfferedWeapon/Back", "DailyButton" },
        { "ResearchButton Rat", "Start FullResearch", "Answers/Ok", "FullResearch" },
        { "MissionButton", "Briefing", "Start", "MissionMap/Back" },
        { "MissionButton Briefing", "Start", "Window/Choice/Durations/Short", "MissionMap/Back" },
    };

    [Theory]
    [MemberData(nameof(Layers))]
    public void OnePressOfTheBackKeyClosesOnlyTheTopmostThing(string screen, string popUp, string inPopUp, string onScreen) =>
        Scenario.Run(game =>
        {
            // The records, the rat's trophies and the hero's stars are stored before the menu
            // boots, so that the paths in the table find their controls there to be clicked.
            TourRecords.Veteran(medals: 12);
            DataStorage.SaveEnemyState(new() { Id = EnemyId.FoFo_Rat_L1, KillCount = 7, TrophyCount = 7 });
            DataStorage.SaveHeroState(DataStorage.LoadHeroState(HeroId.Rambo02) with { StarCountBf = 2 });
            game.BootToMenu();
            // Both strings become one list of clicks: "TeamButton Place2 Details" with
            // "Speed/Spend" gives four. "Rat" is no control name but stands for opening the rat's
            // file.
            foreach (var name in $"{screen} {popUp}".Split(' '))
            {
                if (name == "Rat")
                {
                    LabTour.OpenFile(game, EnemyId.FoFo_Rat_L1);
                }
                else
                {
                    game.Click(name);
                }
            }

            game.StepSeconds(1);
            // Without this check a pop-up that never opened would pass as one that the key had
            // closed.
            Assert.True(Shows(game, inPopUp), $"{inPopUp} is not up");

            game.PressKey(Key.Escape);
            game.StepSeconds(1);
            Assert.False(Shows(game, inPopUp), $"{inPopUp} is still up");
            Assert.True(Shows(game, onScreen), $"the press went on past the pop-up and closed {onScreen}'s screen");
        });

    /// <summary>
    /// The slashes make a name match whole parts of the path: "Back" fits "MissionMap/Back" but not
    /// "MissionMap/GoBack". The one put in front of the path lets a control without a parent match
    /// as well.
    /// </summary>
    private static bool Shows(GameDriver game, string name) =>
        game.ClickableButtons().Any(control => $"/{control.Node}".EndsWith($"/{name}", StringComparison.Ordinal));
}
