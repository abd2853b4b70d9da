namespace Kestrelvane.Duskwarden.Tools;

/// <summary>One mission for the autopilot, played from a fresh start of the game.</summary>
public sealed record Sortie(MissionSetup Setup, bool StandsInFights = false, bool PlaysAsNewcomer = false)
{
    private const float k_SecondsBetweenShots = 6;
    private const int k_NewcomersCoins = 250;

    /// <summary>Plays on the player's progress as it is, in place of the heroes and medals that the setup would store.</summary>
    public bool KeepsProgress { get; init; }

    /// <summary>The options of <c>./dev autoplay</c> that play it.</summary>
    public string Options => $"--location {(int)Setup.Location} --goal {Setup.Goal} --duration {Setup.Duration} --seed {Setup.Seed} " +
        $"--heroes {(Cast)Setup.LeftHero},{(Cast)Setup.RightHero} --medals {Setup.Medals ?? 0}{(StandsInFights ? " --stand" : "")}{(PlaysAsNewcomer ? " --newcomer" : "")}";

    /// <param name="shots">A folder for a picture every few seconds, and one of the end.</param>
    /// <param name="trace">Prints what the heroes are after, once a second.</param>
    public MissionReport Play(GameDriver game, string? shots = null, bool trace = false)
    {
        if (!KeepsProgress)
        {
            // The medals are the operation's own; the heroes also bring what they won in the operations before it.
            Career.Store(Career.MedalsBefore(Setup.Location) + (Setup.Medals ?? 0), Setup.LeftHero, Setup.RightHero);
            if (PlaysAsNewcomer)
            {
                // He brings the coins of his first mission, and spends them on the defeat screen's revival.
                DataStorage.SaveCurrencyState(new CurrencyState { Coins = k_NewcomersCoins });
            }
        }

        Input.State.AlwaysShowsKeys = shots is not null;
        try
        {
            game.StartMission(Setup);
            var pilot = new Autopilot(game) { StandsInFights = StandsInFights, PlaysAsNewcomer = PlaysAsNewcomer };
            var report = pilot.Play(() =>
            {
                if (trace)
                {
                    pilot.Trace();
                }

                if (shots is not null && Time.FrameCount % (k_SecondsBetweenShots * Time.LogicRate) == 0)
                {
                    game.Screenshot(Path.Combine(shots, $"{Time.RealNow:0000}.png"));
                }
            });
            if (report.Result != MissionResult.Victory)
            {
                Console.WriteLine(pilot);
            }

            if (shots is not null)
            {
                game.StepSeconds(1);
                game.Screenshot(Path.Combine(shots, "end.png"));
            }

            return report;
        }
        catch (DriverException exception)
        {
            Console.WriteLine(exception.Message);
            return new MissionReport(MissionResult.Failed, Game.Exists ? (int)Game.Instance.GameTime : 0, Errors: 1);
        }
    }
}
