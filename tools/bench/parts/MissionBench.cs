using System.Diagnostics;

namespace Kestrelvane.Duskwarden.Tools;

/// <summary>The first mission of a run, when nothing has been seen or heard yet: the wait after its click, and its frames in play.</summary>
public static class MissionBench
{
    private const string k_Duration = "Long";
    private const int k_Medals = 24;
    private const float k_SecondsInMenu = 1;
    private const int k_PlayedFrames = 90 * Time.LogicRate;

    public static Figures Measure()
    {
        using var stage = new Stage { KeepsTime = true };
        GameDriver game = stage.Game;
        Career.Store(k_Medals, TeamManager.BlueHero, TeamManager.GreenHero);
        TourRecords.Veteran(k_Medals);
        game.BootToMenu();
        game.Click("MissionButton");
        game.StepUntil(() => game.ClickableButtons().Exists(button => button.Node.Name == k_Duration), "a long mission on offer");
        game.StepSeconds(k_SecondsInMenu);
        game.Click(k_Duration);

        var clock = Stopwatch.StartNew();
        double processor = ProcessorClock.NowMs;
        int fullCollections = GC.CollectionCount(GC.MaxGeneration);
        TimeSpan paused = GC.GetTotalPauseDuration();
        game.StepUntil(() => Game.Exists && Game.Instance.LevelReady && !LoadingScreen.IsVisible, "the mission");
        double loadMs = clock.Elapsed.TotalMilliseconds;
        double loadProcessorMs = ProcessorClock.NowMs - processor;
        double loadPausedMs = (GC.GetTotalPauseDuration() - paused).TotalMilliseconds;
        fullCollections = GC.CollectionCount(GC.MaxGeneration) - fullCollections;
        stage.Meter.Reset();
        game.WaitForLanding();

        stage.KeepsTime = false;
        var pilot = new Autopilot(game);
        for (int frame = 0; frame < k_PlayedFrames; frame++)
        {
            pilot.Steer();
            game.Step();
        }

        return new Figures
        {
            ["missionLoadMs"] = loadMs,

            // Other programs on the machine lengthen the wait but add nothing to this.
            ["missionLoadProcessorMs"] = loadProcessorMs,

            // The time that the collector stopped the game for during the wait, and its full collections, blocking or in the background.
            ["missionLoadPausedMs"] = loadPausedMs,
            ["missionLoadFullCollections"] = fullCollections,
            ["missionMsP99"] = stage.Meter.P99Ms,
            ["missionWorstMs"] = stage.Meter.WorstMs,
            ["missionBytesPerFrame"] = stage.Meter.BytesPerFrame,
            ["drawCalls"] = stage.MostDrawCalls,
            ["peakMb"] = Stage.PeakMb,
        };
    }
}
