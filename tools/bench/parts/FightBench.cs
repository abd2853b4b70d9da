namespace Kestrelvane.Duskwarden.Tools;

/// <summary>What a <see cref="StagedFight"/> costs once it is steady: its logic alone, and its whole frames in the window.</summary>
public static class FightBench
{
    private const int k_EnemiesInWindow = 50;
    private const float k_SettlingSeconds = 60;
    private const float k_MeasuredSeconds = 120;
    private const float k_SettlingSecondsInWindow = 20;
    private const float k_MeasuredSecondsInWindow = 30;
    private const float k_StalemateSeconds = 5;

    public static Figures MeasureLogic(int enemies)
    {
        using var game = new GameDriver();
        var meter = new FrameMeter(() => Engine.Tick());
        game.RunFrame = _ => meter.RunFrame();
        var fight = StagedFight.Start(game, enemies);
        game.StepSeconds(k_SettlingSeconds);
        meter.Reset();
        int earlierKills = fight.Kills;
        game.StepSeconds(k_MeasuredSeconds);
        return new Figures
        {
            [$"logicMsMeanAt{enemies}"] = meter.MeanMs,
            [$"logicMsP99At{enemies}"] = meter.P99Ms,
            [$"logicBytesAt{enemies}"] = meter.BytesPerFrame,
            [$"killsAt{enemies}"] = fight.Kills - earlierKills,
        };
    }

    public static Figures MeasureWindow()
    {
        using var stage = new Stage();
        var fight = StagedFight.Start(stage.Game, k_EnemiesInWindow);
        stage.Game.StepSeconds(k_SettlingSecondsInWindow);
        double worstFirstFrame = stage.Meter.WorstMs;
        stage.Meter.Reset();
        int earlierKills = fight.Kills;
        stage.Game.StepSeconds(k_MeasuredSecondsInWindow);
        var figures = new Figures
        {
            ["windowMsMean"] = stage.Meter.MeanMs,
            ["windowMsP99"] = stage.Meter.P99Ms,
            ["fightWorstMs"] = Math.Max(worstFirstFrame, stage.Meter.WorstMs),
            ["bytesPerFrame"] = stage.Meter.BytesPerFrame,
            ["killsPerSecond"] = (fight.Kills - earlierKills) / k_MeasuredSecondsInWindow,
            ["drawCalls"] = stage.MostDrawCalls,
            ["peakMb"] = Stage.PeakMb,
        };

        fight.IsStalemate = true;
        stage.Game.StepSeconds(k_StalemateSeconds);
        stage.Meter.Reset();
        stage.Game.StepSeconds(k_StalemateSeconds);
        figures["bytesPerFrameWithoutKills"] = stage.Meter.BytesPerFrame;
        return figures;
    }
}
