namespace Kestrelvane.Duskwarden.Tools;

/// <summary>Plays the game from its first start through the real screens: mission, report, headquarters, and again.</summary>
/// <param name="shots">A folder for a picture of each mission's end and of headquarters after it.</param>
/// <param name="trace">Prints what the heroes are after, once a second.</param>
public sealed class Campaign(GameDriver game, string? shots = null, bool trace = false)
{
    private const float k_ScreenSeconds = 1.5f;

    private static readonly MissionDuration[] s_Durations =
        [MissionDuration.Short, MissionDuration.Short, MissionDuration.Medium, MissionDuration.Long];

    private readonly List<MissionReport> m_Missions = [];

    public IReadOnlyList<MissionReport> Missions => m_Missions;
    public bool IsBossBeaten { get; private set; }

    /// <summary>Plays until the boss is beaten, or the missions are used up. Ends at headquarters, with the winnings spent.</summary>
    public void Play(int mostMissions)
    {
        game.BootToMenu();
        while (!IsBossBeaten && m_Missions.Count < mostMissions)
        {
            SetOut();
            var mission = game.WaitForLanding().MissionInfo;
            var name = $"{mission.MissionPrimaryGoal} {mission.MissionDuration}";
            var isBoss = mission.MissionPrimaryGoal == MissionPrimaryGoal.KillBoss;
            var pilot = new Autopilot(game);
            var report = pilot.Play(trace ? pilot.Trace : null);
            m_Missions.Add(report);
            if (report.Result == MissionResult.Stalled)
            {
                throw new DriverException($"{name} stalled on seed {LevelGenerator.Main!.Seed}. {pilot}");
            }

            IsBossBeaten = isBoss && report.Result == MissionResult.Victory;
            Return(report.Result);
            new Furlough(game).Spend();
            Picture("headquarters");
            Console.WriteLine($"{m_Missions.Count,2} {name,-24} {report.Result,-7} {report.GameSeconds,4} s {report.Damage,4} damage " +
                $"{report.Coins,4} coins; now {PrestigeManager.LoadMedalCount()} medals, " +
                $"{Describe(TeamManager.BlueHero)}, {Describe(TeamManager.GreenHero)}");
        }
    }

    private static string Describe(HeroId id)
    {
        var hero = DataStorage.LoadHeroState(id);
        return $"{(Cast)id} with {hero.PointCount} points and weapon level {hero.GetWeaponLevel(0)}";
    }

    private void SetOut()
    {
        game.Click("MissionButton");
        game.StepSeconds(k_ScreenSeconds);
        game.StepUntil(() => !MissionButton.DisableAll, "new missions");
        game.StepSeconds(k_ScreenSeconds);
        if (Scenes.Find<MissionBriefingScreen>() is not null)
        {
            // A mission of one length starts from the briefing; with a choice, the lengths come up.
            game.Click("Start");
            game.StepSeconds(k_ScreenSeconds);
            if (LoadingScreen.IsVisible || Scenes.ActiveName != SceneNames.MainMenu)
            {
                return;
            }
        }

        var wanted = $"{s_Durations[m_Missions.Count % s_Durations.Length]}";
        game.Click(IsOnOffer(wanted) ? wanted : nameof(MissionDuration.Short));
    }

    private void Return(MissionResult result)
    {
        Picture($"{result}".ToLowerInvariant());

        // A hostage's death leaves no last chance to turn down.
        if (!IsOnOffer("ReturnToHq"))
        {
            game.Click(result == MissionResult.Victory ? "SkipBonus" : "GiveUp");
        }

        game.StepUntil(() => IsOnOffer("ReturnToHq"), "the way back to headquarters");
        game.Click("ReturnToHq");
        game.WaitForMenu();
    }

    private bool IsOnOffer(string name) => game.ClickableButtons().Exists(button => button.Node.Name == name);

    private void Picture(string name)
    {
        game.StepSeconds(k_ScreenSeconds);
        if (shots is not null)
        {
            game.Screenshot(Path.Combine(shots, $"{m_Missions.Count:00}-{name}.png"));
        }
    }
}
