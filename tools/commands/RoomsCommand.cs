/*
 * Plays one shared-room session with a child process for each game and judges it by their reports.
 * Run sets a common timetable and starts this same program with the hidden rooms-player
 * subcommand; each child plays as a RoomPlayer and prints its report as a last line of JSON.
 * Finish reads those lines and Summarise folds them into one set of figures. Game 0 has a part of
 * its own: it enters first, is the caller and stops last.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;

namespace Kestrelvane.Duskwarden.Tools;

/// <summary>Starts several windowless games on this machine, lets them play in one shared room, and compares what each one saw.</summary>
public static class RoomsCommand
{
    private const string k_Room = "TestRoom";
    private const float k_BootSeconds = 40;
    private const float k_LandingSeconds = 40;
    private const float k_StaggerSeconds = 0.5f;

    /// <summary>The first game goes in this much earlier, so that it is the one that hosts.</summary>
    private const float k_HostLead = 4;
    /// <summary>
    /// Seconds that game 0 plays on after the others have stopped.
    /// </summary>
    private const float k_HostGrace = 3;

    private static readonly Option<int> s_Players = new("--players") { Description = "Games to start", DefaultValueFactory = _ => 2 };
    private static readonly Option<float> s_Seconds = new("--seconds") { Description = "Real seconds of play in the room", DefaultValueFactory = _ => 40 };
    private static readonly Option<int?> s_Port = new("--port") { Description = "Of the room host; a free one of this run's own when not given" };
    private static readonly Option<bool> s_Kill = new("--kill-one") { Description = "Kill the last game half-way through play" };
    /// <summary>
    /// This option and the three below are how Start hands a child its part; the visible command
    /// does not offer them.
    /// </summary>
    private static readonly Option<int> s_Index = new("--index") { Hidden = true };
    private static readonly Option<bool> s_Caller = new("--caller") { Hidden = true };
    private static readonly Option<long> s_Until = new("--until") { Hidden = true };
    private static readonly Option<long> s_StartAt = new("--start-at") { Hidden = true };

    public static Command Create()
    {
        var command = new Command("rooms", "Several windowless games share one room on this machine") { s_Players, s_Seconds, s_Port, s_Kill };
        command.SetAction(Run);
        var player = new Command("rooms-player", "One game of a shared room") { Hidden = true };
        player.Options.Add(s_Index);
        player.Options.Add(s_Caller);
        player.Options.Add(s_Until);
        player.Options.Add(s_StartAt);
        player.Options.Add(s_Players);
        player.Options.Add(s_Port);
        player.SetAction(line =>
        {
            // Start passes a port to each child, so the default counts only when the subcommand is
            // run by hand.
            var network = new NetworkSettings(Port: line.GetValue(s_Port) ?? NetworkSettings.DefaultPort);
            var report = new RoomPlayer(line.GetValue(s_Index), network, line.GetValue(s_Caller), line.GetValue(s_Players)).Play(WallTime(line.GetValue(s_StartAt)), WallTime(line.GetValue(s_Until)));
            return Summary.Print(report, report.Errors.Count == 0);
        });
        command.Subcommands.Add(player);
        return command;
    }

    private static int Run(ParseResult line)
    {
        int players = line.GetValue(s_Players);
        float seconds = line.GetValue(s_Seconds);
        // Without --port the number falls between 40000 and 59999: process 12345 gets 40000 +
        // 12345 = 52345. Two runs side by side thus seldom meet on one port.
        int port = line.GetValue(s_Port) ?? 40000 + (Environment.ProcessId % 20000);
        // All boot, then go into the room at once; landing takes a while, then all play together, and the host, whose leaving ends the
        // room, stops last.
        var startAt = DateTimeOffset.UtcNow.AddSeconds(k_BootSeconds);
        // With the default 40 seconds of play, this is 80 seconds after startAt, and game 0 stops
        // at 83. Game 0 enters at 0, game 1 at 4 + 0.5 = 4.5 and game 2 at 5 seconds.
        var end = startAt.AddSeconds(k_LandingSeconds + seconds);
        // ToList starts the processes here, once. Left lazy, they would start only when the list
        // is first walked, and again on each later walk.
        var games = Enumerable.Range(0, players)
            .Select(index => Start(index, players, port, startAt.AddSeconds(index == 0 ? 0 : k_HostLead + (index * k_StaggerSeconds)), end.AddSeconds(index == 0 ? k_HostGrace : 0)))
            .ToList();
        // With a single game the last one would be the host, so nothing is killed.
        if (line.GetValue(s_Kill) && players > 1)
        {
            // Landing takes a while after the last start; half the play time later all are in the room.
            Thread.Sleep(startAt.AddSeconds(k_LandingSeconds + (seconds / 2)) - DateTimeOffset.UtcNow);
            games[^1].Process.Kill();
            Console.WriteLine($"Killed game {players - 1}");
        }

        // Each Finish waits for its own game to end, and the reports keep the order of the
        // indexes.
        var reports = games.Select(Finish).ToList();
        foreach (var report in reports)
        {
            Console.WriteLine(JsonSerializer.Serialize(report, JsonSerializerOptions.Web));
        }

        return Summary.Print(Summarise(reports, line.GetValue(s_Kill)), reports.All(report => report.Errors.Count == 0));
    }

    private static RoomsSummary Summarise(List<RoomPlayerReport> reports, bool killed)
    {
        // Run kills the last game and the reports are in index order, so cutting off the last one
        // leaves the survivors.
        var alive = killed ? reports[..^1] : reports;
        var shared = alive.Where(report => report.Room == k_Room).ToList();
        var calls = shared.Where(report => report.Called).ToList();
        // The first drop each game saw, as text with three decimals, so that 1.00012 and 1.00049
        // both read as 1. A game that saw none gives null, which counts as disagreement below.
        var firstDrops = shared.Select(report => report.SupplyDrops.Select(drop => $"{drop[0]:0.###},{drop[1]:0.###}").FirstOrDefault()).ToList();
        // Min shows the game that saw least, so one bad view is enough to lower a figure, while
        // Max for shooting asks only that some game saw it. The checks for zero are there because
        // Min and Max throw on an empty list. Supply drops agree only if exactly one game called,
        // all saw the same first drop, and the caller alone spent 10 coins. A leftover puppet is
        // one whose owner is no longer among the shared games.
        return new RoomsSummary
        {
            Players = shared.Count,
            Puppets = shared.Count == 0 ? 0 : shared.Min(report => report.Puppets),
            PuppetsAtOnce = shared.Count == 0 ? 0 : shared.Min(report => report.MostPuppetsAtOnce),
            PuppetsMoving = shared.Count == 0 ? 0 : shared.Min(report => report.PuppetsMoved),
            PuppetsShooting = shared.Count == 0 ? 0 : shared.Max(report => report.PuppetsShot),
            SeedsAgree = shared.Select(report => report.Seed).Distinct().Count() == 1,
            SupplyDropsAgree = calls.Count == 1 && firstDrops.All(drop => drop is not null) && firstDrops.Distinct().Count() == 1
                && shared.All(report => report.CoinsSpent == (report.Called ? 10 : 0)),
            OwnRooms = alive.Count(report => report.Room != k_Room && report.Errors.Count == 0),
            LeftoverPuppets = shared.Sum(report => report.OwnersAtEnd.Count(owner => !shared.Exists(other => other.Actor == owner))),
            EnemyCountsSteady = shared.All(report => report.EnemyCountAtEnd == report.EnemyCountAtLanding),
            RecordsUnchanged = alive.All(report => report.RecordsUnchanged),
            Dropped = alive.Sum(report => report.Dropped),
            Errors = alive.Sum(report => report.Errors.Count),
        };
    }

    private static DateTime WallTime(long unixMilliseconds) => DateTimeOffset.FromUnixTimeMilliseconds(unixMilliseconds).UtcDateTime;

    private static (Process Process, int Index) Start(int index, int players, int port, DateTimeOffset startAt, DateTimeOffset until)
    {
        // The player count told to a child is capped at what a room holds, though Run starts as
        // many games as were asked for. Times travel as Unix milliseconds, which need no culture
        // or time zone to read back.
        string[] arguments =
        [
            typeof(RoomsCommand).Assembly.Location, "rooms", "rooms-player", "--index", $"{index}", "--players", $"{Math.Min(players, Wire.MaxPlayersPerRoom)}", "--port", $"{port}",
            "--start-at", $"{startAt.ToUnixTimeMilliseconds()}", "--until", $"{until.ToUnixTimeMilliseconds()}", .. index == 0 ? ["--caller"] : Array.Empty<string>(),
        ];
        return (Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!, index);
    }

    private static RoomPlayerReport Finish((Process Process, int Index) game)
    {
        // Read to the end before waiting: a child that fills the pipe blocks until someone reads
        // it, and would never exit.
        var lines = game.Process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        game.Process.WaitForExit();
        // Only the last line counts, and only if it starts with a brace. What the game printed
        // before it is dropped.
        if (lines is [.., ['{', ..] last] && JsonSerializer.Deserialize<RoomPlayerReport>(last, JsonSerializerOptions.Web) is { } report)
        {
            return report;
        }

        // A game without a report still yields one, with an error in it, so there stay as many
        // reports as games and the run fails.
        return new RoomPlayerReport { Index = game.Index, Errors = [$"ended with exit code {game.Process.ExitCode} and no report"] };
    }
}
