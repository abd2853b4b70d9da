/*
 * Turns the options of the autoplay command into one of three kinds of play. The action that
 * Create sets picks the campaign, a batch or a single mission, and each of these methods returns
 * the command's exit code. A single mission and a campaign play on the GameDriver opened in the
 * action, while a batch only filters the mission configurations and leaves the play to
 * SortieBatch. The static options are shared: Create registers them, and the methods read their
 * values from the parse result.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Kestrelvane.Duskwarden.Tools;

/// <summary>Has the autopilot play one mission, a batch of them, or the campaign.</summary>
public static class AutoplayCommand
{
    /// <summary>
    /// The bound handed to Campaign.Play. The exit code does not depend on reaching it, only on the
    /// boss being beaten without an error.
    /// </summary>
    private const int k_LongestCampaign = 30;

    /// <summary>
    /// Not nullable, unlike the goal and the duration, so a location left out becomes the enum's
    /// default value, for a batch too. A batch therefore draws from one location only.
    /// </summary>
    private static readonly Option<MissionLocation> s_Location = new("--location") { HelpName = "N" };
    /// <summary>
    /// Nullable so that "not given" can be told from a given value: a single mission then takes the
    /// default goal, and a batch takes every goal. The duration works the same way.
    /// </summary>
    private static readonly Option<MissionPrimaryGoal?> s_Goal = new("--goal");
    private static readonly Option<MissionDuration?> s_Duration = new("--duration");
    private static readonly Option<int> s_Seed = new("--seed") { DefaultValueFactory = _ => new MissionSetup().Seed };
    /// <summary>
    /// Both names come in one argument, as in Brick,Juno. Hence the arity of one for an array:
    /// ParseHeroes does the splitting.
    /// </summary>
    private static readonly Option<HeroId[]> s_Heroes = new("--heroes")
    {
        Description = $"Two of {string.Join(", ", Enum.GetNames<Cast>())}",
        HelpName = "A,B",
        Arity = ArgumentArity.ExactlyOne,
        CustomParser = ParseHeroes,
    };

    private static readonly Option<int?> s_Medals = new("--medals") { Description = "Medals won so far, which level heroes and enemies" };
    private static readonly Option<bool> s_Stand = new("--stand") { Description = "Leave the heroes standing in every fight" };
    private static readonly Option<bool> s_Newcomer = new("--newcomer")
    {
        Description = "Play as someone new to the game: later, mostly standing in fights, stopping at doors",
    };

    private static readonly Option<bool> s_Trace = new("--trace") { Description = "Print what the heroes are after, once a second" };
    private static readonly Option<string?> s_Shots = new("--shots") { Description = "A folder for pictures" };
    private static readonly Option<int?> s_Batch = new("--batch") { Description = "Play this many missions, drawing what is not given" };
    private static readonly Option<int> s_Jobs = new("--jobs") { Description = "Missions at once", DefaultValueFactory = _ => 4 };
    private static readonly Option<bool> s_Campaign = new("--campaign") { Description = "Play from the first start to the first boss" };
    private static readonly Option<string?> s_DataDir = new("--data-dir")
    {
        Description = "Play in this folder of saves and keep it, so that a run goes on from the progress of the last",
    };

    public static Command Create()
    {
        var command = new Command("autoplay", "Have the autopilot play a mission, a batch of them or the campaign")
        {
            s_Location, s_Goal, s_Duration, s_Seed, s_Heroes, s_Medals, s_Stand, s_Newcomer, s_Trace, s_Shots, s_Batch, s_Jobs, s_Campaign, s_DataDir,
        };
        // Runs at parsing, before the action opens a GameDriver on the folder, so a refused
        // combination leaves the saves untouched.
        command.Validators.Add(result =>
        {
            if (result.GetValue(s_DataDir) is not null && result.GetValue(s_Batch) is not null)
            {
                result.AddError("--data-dir keeps one game's saves, and a batch plays many games at once");
            }
        });
        command.SetAction(line =>
        {
            // The driver is opened before the choice, so it stays open during a batch as well,
            // although PlayBatch is not given it.
            using var game = new GameDriver(line.GetValue(s_DataDir), line.GetValue(s_Seed));
            // The order decides when several options are given: --campaign wins over --batch, and
            // both win over a single mission.
            return line.GetValue(s_Campaign) ? PlayCampaign(game, line.GetValue(s_Shots), line.GetValue(s_Trace))
                : line.GetValue(s_Batch) is { } count ? PlayBatch(line, count)
                : PlayMission(game, line);
        });
        return command;
    }

    private static HeroId[] ParseHeroes(ArgumentResult argument)
    {
        // The list pattern refuses one name or three. Enum.TryParse also accepts numbers, even
        // ones that no member has, so IsDefined has to follow it. Case is ignored, which makes
        // "Brick,brick" the same hero twice, and the last test refuses it.
        if (argument.Tokens[0].Value.Split(',') is [var first, var second]
            && Enum.TryParse(first, ignoreCase: true, out Cast left) && Enum.TryParse(second, ignoreCase: true, out Cast right)
            && Enum.IsDefined(left) && Enum.IsDefined(right) && left != right)
        {
            return [(HeroId)left, (HeroId)right];
        }

        argument.AddError("Name two different heroes, as in Brick,Juno");
        return [];
    }

    private static int PlayMission(GameDriver game, ParseResult line)
    {
        var setup = new MissionSetup
        {
            Location = line.GetValue(s_Location),
            Goal = line.GetValue(s_Goal) ?? default,
            Duration = line.GetValue(s_Duration) ?? default,
            Seed = line.GetValue(s_Seed),
            Medals = line.GetValue(s_Medals),
        };
        // Without --heroes the pattern does not match, and the setup keeps the heroes it starts
        // with.
        setup = line.GetValue(s_Heroes) is [var left, var right] ? setup with { LeftHero = left, RightHero = right } : setup;
        var sortie = new Sortie(setup, line.GetValue(s_Stand), line.GetValue(s_Newcomer)) { KeepsProgress = line.GetValue(s_DataDir) is not null };
        var report = sortie.Play(game, line.GetValue(s_Shots), line.GetValue(s_Trace));
        // The exit code tells whether the mission was played to an end, not whether it was won: a
        // defeat succeeds, and any other result fails.
        return Summary.Print(report, report.Result is MissionResult.Victory or MissionResult.Defeat);
    }

    private static int PlayCampaign(GameDriver game, string? shots, bool trace)
    {
        var campaign = new Campaign(game, shots, trace);
        var errors = 0;
        // A DriverException ends the campaign but not the command, so the missions finished before
        // it still reach the summary. Other exceptions pass through.
        try
        {
            campaign.Play(k_LongestCampaign);
        }
        catch (DriverException exception)
        {
            Console.WriteLine(exception.Message);
            errors++;
        }

        var figures = new
        {
            bossBeaten = campaign.IsBossBeaten,
            missions = campaign.Missions.Count,
            victories = campaign.Missions.Count(mission => mission.Result == MissionResult.Victory),
            gameSeconds = campaign.Missions.Sum(mission => mission.GameSeconds),
            errors,
        };
        return Summary.Print(figures, campaign.IsBossBeaten && errors == 0);
    }

    private static int PlayBatch(ParseResult line, int count)
    {
        // An option left out is replaced by the mission's own value, which makes its test true.
        // With --duration Long and no goal, long missions of every goal at the location remain.
        List<MissionConfig> missions = [.. Content.LoadAll<MissionConfig>("Missions").Where(mission =>
            mission.Location == line.GetValue(s_Location)
            && mission.PrimaryGoal == (line.GetValue(s_Goal) ?? mission.PrimaryGoal)
            && mission.Duration == (line.GetValue(s_Duration) ?? mission.Duration))];
        if (missions.Count == 0)
        {
            Console.WriteLine("There is no such mission");
            // With no missions to draw from, nothing may be drawn. The empty batch still goes
            // through Run, which gives the exit code.
            count = 0;
        }

        var setups = SortieBatch.Draw(missions, count, line.GetValue(s_Seed), line.GetValue(s_Medals), line.GetValue(s_Heroes) ?? []);
        return new SortieBatch([.. setups.Select(setup => new Sortie(setup, line.GetValue(s_Stand), line.GetValue(s_Newcomer)))], line.GetValue(s_Jobs)).Run();
    }
}
