using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;

namespace Kestrelvane.Duskwarden.Tools;

/// <summary>Loads a mission the way the game does, up to the frame in which its level is complete, and inspects that level.</summary>
public static class LevelSurvey
{
    private const int k_DigestLength = 12;
    private const int k_PatienceFrames = 60 * Time.LogicRate;

    public static LevelReport Run(GameDriver game, MissionConfig mission, int seed)
    {
        try
        {
            LevelGenerator? previous = LevelGenerator.Main;
            game.LoadMission(new MissionSetup { Location = mission.Location, Goal = mission.PrimaryGoal, Duration = mission.Duration, Seed = seed });
            double milliseconds = TimeTheBuild(game, previous);
            LevelGenerator level = LevelGenerator.Main!;
            string fingerprint = Digest(level.Node.SelfAndDescendants().Select(node => $"{node.Name} {node.Position} {node.ActiveSelf}"));
            List<string> faults = [.. LevelInspector.FindFaults(level, mission.PrimaryGoal)];
            return new LevelReport(faults, level.Sections.Count, level.DroppedRoomCount, milliseconds, fingerprint);
        }
        catch (DriverException exception)
        {
            return new LevelReport([exception.Message], 0, 0, 0, "");
        }
    }

    /// <summary>The frames from the one that brings the level's scene, in which the level may already be built whole, until it is done.</summary>
    private static double TimeTheBuild(GameDriver game, LevelGenerator? previous)
    {
        double milliseconds = 0;
        for (int framesLeft = k_PatienceFrames; !(LevelGenerator.Main is { } level && level != previous && level.Finished); framesLeft--)
        {
            if (framesLeft == 0)
            {
                throw new DriverException("Waited in vain for the level");
            }

            long start = Stopwatch.GetTimestamp();
            game.Step();
            if (LevelGenerator.Main is { } built && built != previous)
            {
                milliseconds += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
        }

        return milliseconds;
    }

    public static string Digest(IEnumerable<string> lines) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', lines))))[..k_DigestLength];
}
