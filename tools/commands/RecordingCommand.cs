/*
 * Turns two lists of waypoints into the text of one recording file. Walk parses each hero's points
 * and breaks them into steps of a direction and a place; Write brings both to the same length and
 * prints all the directions, but only every fiftieth place. The command that made the file is kept
 * in its first line.
 */
using System.CommandLine;
using System.Globalization;
using System.Numerics;
using System.Text;

namespace Kestrelvane.Duskwarden.Tools;

/// <summary>Writes the intro's recorded walk from waypoints: a direction for each physics step and a checkpoint every fifty.</summary>
public static class RecordingCommand
{
    /// <summary>
    /// The period is not written to the file, so whatever plays the recording has to count with the
    /// same number.
    /// </summary>
    private const int k_CheckPointPeriod = 50;

    private static readonly Option<string> s_Left = new("--left") { Description = "The left hero's waypoints: x,y x,y@seconds ...", Required = true };
    private static readonly Option<string> s_Right = new("--right") { Description = "The right hero's waypoints", Required = true };
    // The intro's heroes, on the first start: a walk made slower than they go overshoots every point, and each checkpoint pulls them back.
    private static readonly Option<float> s_LeftSpeed = new("--left-speed") { Description = "Units a second", DefaultValueFactory = _ => 4.2f };
    private static readonly Option<float> s_RightSpeed = new("--right-speed") { Description = "Units a second", DefaultValueFactory = _ => 3.8f };
    private static readonly Option<string> s_Out = new("--out") { DefaultValueFactory = _ => "content/intro/recording.yaml" };

    public static Command Create()
    {
        var command = new Command("recording", "Make the intro's recorded walk from waypoints") { s_Left, s_Right, s_LeftSpeed, s_RightSpeed, s_Out };
        command.SetAction(line =>
        {
            var left = Walk.Parse(line.GetValue(s_Left)!, line.GetValue(s_LeftSpeed));
            var right = Walk.Parse(line.GetValue(s_Right)!, line.GetValue(s_RightSpeed));
            // The invariant culture writes 4.2 with a dot on any machine, so the command in the
            // header can be run again as it stands.
            var header = string.Create(
                CultureInfo.InvariantCulture,
                $"./dev recording --left \"{line.GetValue(s_Left)}\" --right \"{line.GetValue(s_Right)}\" --left-speed {left.Speed} --right-speed {right.Speed}");
            File.WriteAllText(line.GetValue(s_Out)!, Write(left.Steps(), right.Steps(), header));
            return 0;
        });
        return command;
    }

    /// <summary>The shorter walk stands still at its end until the longer one is done.</summary>
    public static string Write(List<(Vector2 Dir, Vector2 Place)> left, List<(Vector2 Dir, Vector2 Place)> right, string header)
    {
        var count = Math.Max(left.Count, right.Count);
        // Pad lengthens the caller's own lists. With 120 steps on the left and 100 on the right,
        // the right gains 20, and both then have checkpoints at steps 0, 50 and 100.
        Pad(left, count);
        Pad(right, count);
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"# Made by: {header}");
        text.AppendLine("type: GameplayRecording");
        Append(text, "LeftDirs", left.Select(step => step.Dir));
        Append(text, "RightDirs", right.Select(step => step.Dir));
        Append(text, "LeftCheckPoints", left.Where((_, i) => i % k_CheckPointPeriod == 0).Select(step => step.Place));
        Append(text, "RightCheckPoints", right.Where((_, i) => i % k_CheckPointPeriod == 0).Select(step => step.Place));
        return text.ToString();
    }

    /// <summary>
    /// Needs at least one step, since the last place is what gets repeated. The longer list is left
    /// as it is.
    /// </summary>
    private static void Pad(List<(Vector2 Dir, Vector2 Place)> steps, int count)
    {
        var last = steps[^1].Place;
        while (steps.Count < count)
        {
            steps.Add((Vector2.Zero, last));
        }
    }

    private static void Append(StringBuilder text, string field, IEnumerable<Vector2> values)
    {
        text.AppendLine(CultureInfo.InvariantCulture, $"{field}:");
        foreach (var value in values)
        {
            // Rounds to at most four decimals, so 0.70711 becomes 0.7071. A culture with decimal
            // commas would break the pair, as the comma also parts X from Y.
            text.AppendLine(CultureInfo.InvariantCulture, $"  - [{value.X:0.####}, {value.Y:0.####}]");
        }
    }
}
