/*
 * Ends the running mission through its debug shortcuts and steps the game until the closing screen
 * is active, which it returns.
 */
namespace Kestrelvane.Duskwarden.Tests;

/// <summary>Brings a mission to one of its closing screens.</summary>
public static class MissionEndings
{
    public static VictoryUI Win(this GameDriver game)
    {
        var mission = Game.Instance;
        mission.DebugFinishMission();
        game.StepUntil(() => mission.VictoryUI.Node.IsActive, "the victory screen");
        return mission.VictoryUI;
    }

    /// <summary>Kills the heroes as often as it takes.</summary>
    public static DefeatUI Lose(this GameDriver game)
    {
        var mission = Game.Instance;
        game.StepUntil(
            () =>
            {
                // Runs again whenever StepUntil tests the condition, so heroes who come back are
                // killed again. The copy keeps the loop valid if a kill changes AliveHeroes.
                foreach (var hero in mission.HeroManager.AliveHeroes.ToArray())
                {
                    hero.Require<Health>().DebugKill();
                }

                return mission.DefeatUI.Node.IsActive;
            },
            "the defeat screen",
            withinSeconds: 90);
        return mission.DefeatUI;
    }
}
