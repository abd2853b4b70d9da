namespace Kestrelvane.Duskwarden.Tools;

/// <summary>The tank's fight: a boss mission of its own location, played up to the landing.</summary>
public static class TankYard
{
    /// <summary>Plays the mission up to the landing and returns the tank, waiting at its spawn point.</summary>
    public static Tank Start(GameDriver game, int seed)
    {
        game.StartMission(new MissionSetup { Location = MissionLocation.Japan_UrMa, Goal = MissionPrimaryGoal.KillBoss, Seed = seed });
        return Scenes.Find<Tank>() ?? throw new InvalidOperationException("The mission has no tank.");
    }
}
