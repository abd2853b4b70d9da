/*
 * Plays random input in sittings of at most 4000 inputs, each with its own seed. RunOne plays one
 * sitting in this process, while RunMany cuts a larger total into argument lines and hands them to
 * SittingBatch. Both choose the player through PlayerOf.
 */
using System.CommandLine;

namespace Kestrelvane.Duskwarden.Tools;

/// <summary>Lets a random player loose on the game, in many short sittings that can each be repeated by their seed.</summary>
public static class MonkeyCommand
{
    private const int k_InputsPerSitting = 4000;

    private static readonly Option<int> s_Inputs = new("--inputs") { DefaultValueFactory = _ => k_InputsPerSitting };
    private static readonly Option<int> s_Seed = new("--seed") { Description = "Of the first sitting", DefaultValueFactory = _ => 1 };
    private static readonly Option<SavedPlayer?> s_Player =
        new("--player") { Description = "Whose records to start from; each in turn if not given" };
    private static readonly Option<int> s_Jobs = new("--jobs") { Description = "Sittings at once", DefaultValueFactory = _ => 3 };
    private static readonly Option<bool> s_Trace = new("--trace") { Description = "Print every input of a single sitting" };
    private static readonly Option<string?> s_Shots = new("--shots") { Description = "A folder for a picture of the fault" };

    public static Command Create()
    {
        var command = new Command("monkey", "Click and press at random, and report errors, dead ends and wrong payments")
        {
            s_Inputs, s_Seed, s_Player, s_Jobs, s_Trace, s_Shots,
        };
        // Exactly 4000 inputs are still one sitting; 4001 become a batch of 4000 and 1.
        command.SetAction(line => line.GetValue(s_Inputs) > k_InputsPerSitting ? RunMany(line) : RunOne(line));
        return command;
    }

    /// <summary>
    /// The cast to uint keeps the remainder from going negative when the seed is. With three
    /// players, seeds 3, 4 and 5 would give the values 0, 1 and 2, so the enum's values have to run
    /// from 0 without gaps.
    /// </summary>
    private static SavedPlayer PlayerOf(ParseResult line, int seed) =>
        line.GetValue(s_Player) ?? (SavedPlayer)((uint)seed % Enum.GetValues<SavedPlayer>().Length);

    private static int RunOne(ParseResult line)
    {
        int seed = line.GetValue(s_Seed);
        using var game = new GameDriver(seed: seed);
        var sitting = new Sitting(game, seed) { Trace = line.GetValue(s_Trace), Shots = line.GetValue(s_Shots) };
        SittingReport report = sitting.Play(PlayerOf(line, seed), line.GetValue(s_Inputs));
        return Summary.Print(report, report.Faults == 0);
    }

    private static int RunMany(ParseResult line)
    {
        // Only the size of each chunk matters, not the numbers in it. From seed 5, 10000 inputs
        // make sittings of 4000, 4000 and 2000 with seeds 5, 6 and 7.
        IEnumerable<string> sittings = Enumerable.Range(0, line.GetValue(s_Inputs)).Chunk(k_InputsPerSitting).Select((inputs, i) =>
        {
            int seed = line.GetValue(s_Seed) + i;
            return $"--seed {seed} --player {PlayerOf(line, seed)} --inputs {inputs.Length}";
        });
        return new SittingBatch([.. sittings], line.GetValue(s_Jobs)).Run();
    }
}
