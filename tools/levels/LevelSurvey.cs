using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;

namespace Kestrelvane.Duskwarden.Tools;

/// <summary>Loads a mission the way the game does, up to the frame in which its level is complete, and inspects that level.</summary>
public static class LevelSurvey
{
    private const int k_DigestLength = 12;

    public static LevelReport Run(GameDriver game, MissionConfig mission, int seed)
    {
        try
        {
            LevelGenerator? previous = LevelGenerator.Main;
            game.LoadMission(new MissionSetup { Location = mission.Location, Goal = mission.PrimaryGoal, Duration = mission.Duration, Seed = seed });
            game.StepUntil(() => LevelGenerator.Main is { } main && main != previous, "the level's scene");

            LevelGenerator level = LevelGenerator.Main!;
            long start = Stopwatch.GetTimestamp();
            game.StepUntil(() => level.Finished, "the level");
            double milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            string fingerprint = Digest(level.Node.SelfAndDescendants().Select(node => $"{node.Name} {node.Position} {node.ActiveSelf}"));
            List<string> faults = [.. LevelInspector.FindFaults(level, mission.PrimaryGoal)];
            return new LevelReport(faults, level.Sections.Count, level.DroppedRoomCount, milliseconds, fingerprint);
        }
        catch (DriverException exception)
        {
            return new LevelReport([exception.Message], 0, 0, 0, "");
        }
    }

    public static string Digest(IEnumerable<string> lines) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', lines))))[..k_DigestLength];
}
