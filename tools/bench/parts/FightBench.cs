namespace Kestrelvane.Duskwarden.Tools;

/// <summary>What a <see cref="StagedFight"/> costs once it is steady: its logic alone, and its whole frames in the window.</summary>
public static class FightBench
{
    private const int k_EnemiesInWindow = 50;
    private const float k_SettlingSeconds = 60;
    private const float k_MeasuredSeconds = 120;
    private const float k_SettlingSecondsInWindow = 20;
    private const int k_Pairs = 7;
    private const int k_TurnsInPair = 10;
    private const int k_FramesInTurn = 30;
    private const int k_ChangeOverFrames = 3;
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

    /// <summary>
    /// Takes short turns between the fight and the <see cref="BareLoop"/> in one window, so that both meet the same load on the machine.
    /// Each pair of many turns gives a ratio of their slowest frames, and the figure is the median of the pairs. Their processor time
    /// is compared too, which other programs on the machine do not add to, and of it the main thread's own: the rest is shading, which
    /// overlaps the main thread's next frame only in part.
    /// </summary>
    public static Figures MeasureWindow()
    {
        using var stage = new Stage();
        var fight = StagedFight.Start(stage.Game, k_EnemiesInWindow);
        stage.Game.StepSeconds(k_SettlingSecondsInWindow);
        double worstFirstFrame = stage.Meter.WorstMs;
        using var bare = new BareLoop();
        var bareMeter = new FrameMeter(bare.Draw);
        stage.PlantedMs = Bench.PlantedMs;
        int earlierKills = fight.Kills;
        List<double> fightFrames = [];
        List<(double Fight, double Bare, double FightProcessor, double BareProcessor, double FightMain, double BareMain)> pairs = [];
        double fightWorst = 0, bytes = 0;
        for (int pair = 0; pair < k_Pairs; pair++)
        {
            List<double> fightPart = [], barePart = [];
            double fightProcessor = 0, bareProcessor = 0, fightMain = 0, bareMain = 0;
            for (int turn = 0; turn < k_TurnsInPair; turn++)
            {
                stage.Window.Show();
                barePart.AddRange(Turn(bareMeter, bareMeter.RunFrame));
                fightPart.AddRange(Turn(stage.Meter, () => stage.Game.Step()));
                (fightWorst, bytes) = (Math.Max(fightWorst, stage.Meter.WorstMs), bytes + stage.Meter.BytesPerFrame);
                (fightProcessor, bareProcessor) = (fightProcessor + stage.Meter.ProcessorMsMean, bareProcessor + bareMeter.ProcessorMsMean);
                (fightMain, bareMain) = (fightMain + stage.Meter.MainThreadMsMean, bareMain + bareMeter.MainThreadMsMean);
            }

            fightFrames.AddRange(fightPart);
            pairs.Add((FrameMeter.P99(fightPart), FrameMeter.P99(barePart), fightProcessor / k_TurnsInPair, bareProcessor / k_TurnsInPair,
                fightMain / k_TurnsInPair, bareMain / k_TurnsInPair));
        }

        double[] ratios = [.. pairs.Select(pair => pair.Fight / pair.Bare).Order()];
        double Median(IEnumerable<double> values) => values.Order().ElementAt(k_Pairs / 2);
        var figures = new Figures
        {
            ["windowMsMean"] = fightFrames.Average(),
            ["windowMsP99"] = FrameMeter.P99(fightFrames),
            ["bareWindowMsP99"] = Median(pairs.Select(pair => pair.Bare)),
            ["windowToBare"] = ratios[k_Pairs / 2],
            ["windowToBareLeast"] = ratios[0],
            ["windowToBareMost"] = ratios[^1],
            ["windowProcessorMs"] = Median(pairs.Select(pair => pair.FightProcessor)),
            ["bareProcessorMs"] = Median(pairs.Select(pair => pair.BareProcessor)),
            ["processorToBare"] = Median(pairs.Select(pair => pair.FightProcessor / pair.BareProcessor)),
            ["processorToBareLeast"] = pairs.Min(pair => pair.FightProcessor / pair.BareProcessor),
            ["processorToBareMost"] = pairs.Max(pair => pair.FightProcessor / pair.BareProcessor),
            ["windowMainThreadMs"] = Median(pairs.Select(pair => pair.FightMain)),
            ["bareMainThreadMs"] = Median(pairs.Select(pair => pair.BareMain)),
            ["fightWorstMs"] = Math.Max(worstFirstFrame, fightWorst),
            ["bytesPerFrame"] = bytes / (k_Pairs * k_TurnsInPair),
            ["killsPerSecond"] = (fight.Kills - earlierKills) / (fightFrames.Count / (float)Time.LogicRate),
            ["drawCalls"] = stage.MostDrawCalls,
            ["peakMb"] = Stage.PeakMb,
        };

        stage.PlantedMs = 0;
        fight.IsStalemate = true;
        stage.Game.StepSeconds(k_StalemateSeconds);
        stage.Meter.Reset();
        stage.Game.StepSeconds(k_StalemateSeconds);
        figures["bytesPerFrameWithoutKills"] = stage.Meter.BytesPerFrame;
        return figures;
    }

    /// <summary>A few frames to change over, which are not counted, and then the measured ones.</summary>
    private static IReadOnlyList<double> Turn(FrameMeter meter, Action frame)
    {
        for (int i = 0; i < k_ChangeOverFrames + k_FramesInTurn; i++)
        {
            if (i == k_ChangeOverFrames)
            {
                meter.Reset();
            }

            frame();
        }

        return meter.Milliseconds;
    }
}
