namespace Kestrelvane.Duskwarden.Tools;

/// <summary>
/// The watch tower's fight at its busiest: heaps that never give out, so that worms and the garrison keep coming beside a crowd
/// of others, and then its fall, with the blasts of every heap and the rubble.
/// </summary>
public static class TowerBench
{
    private const int k_Others = 25;
    private const float k_SettlingSeconds = 20;
    private const float k_MeasuredSeconds = 60;
    private const float k_FallSeconds = 6;
    private const int k_EndlessHp = 1_000_000;

    public static Figures Measure()
    {
        using var game = new GameDriver();
        var meter = new FrameMeter(() => Engine.Tick());
        game.RunFrame = _ => meter.RunFrame();
        StagedFight.Start(game, k_Others, MissionLocation.England_HaWa);
        var place = LevelGenerator.Main!.Sections[^1].Position + new Vector2(0, 5);
        var tower = EnemyCatalogue.Instance.Kinds.First(kind => kind is { Boss: true, Location: MissionLocation.England_HaWa }).Enemy!.Instantiate(place).Require<Tower>();
        var heaps = tower.TowerDumps.Select(heap => heap.Require<Health>()).ToList();
        heaps.ForEach(heap => heap.Boost(k_EndlessHp));
        game.StepSeconds(k_SettlingSeconds);
        meter.Reset();
        game.StepSeconds(k_MeasuredSeconds);
        double mean = meter.MeanMs;
        double p99 = meter.P99Ms;
        double worst = meter.WorstMs;

        meter.Reset();
        tower.DebugKill();
        game.StepSeconds(k_FallSeconds);
        return new Figures
        {
            ["towerLogicMsMean"] = mean,
            ["towerLogicMsP99"] = p99,
            ["towerFallLogicMsP99"] = meter.P99Ms,
            ["fightWorstMs"] = Math.Max(worst, meter.WorstMs),
        };
    }
}
