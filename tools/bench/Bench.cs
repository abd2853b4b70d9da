namespace Kestrelvane.Duskwarden.Tools;

/// <summary>The parts of the benchmark, and the limits that their figures must keep.</summary>
public static class Bench
{
    /// <summary>Takes some minutes, so it runs only when asked for.</summary>
    public const string MemoryPart = "memory";

    private const double k_FrameMs = 1000.0 / Time.LogicRate;

    /// <summary>A hitch is a frame so late that one after it is lost.</summary>
    private const double k_HitchMs = 2 * k_FrameMs;

    private static readonly (string Name, string Dividend, string Divisor)[] s_Ratios =
    [
        ("growth25To200", "logicMsMeanAt200", "logicMsMeanAt25"),
        ("growth5To30", "mbAfter30", "mbAfter5"),
    ];

    /// <summary>Extra work in every frame of the fight in the window, to see that the ratio to the bare loop notices it.</summary>
    public static double PlantedMs { get; set; }

    /// <summary>Where a part writes a line for each of its frames, when asked to.</summary>
    public static string? FrameRecordPath { get; set; }

    public static OrderedDictionary<string, Func<Figures>> Parts { get; } = new(
    [
        new("start", StartBench.Measure),
        new("fight-25", () => FightBench.MeasureLogic(25)),
        new("fight-50", () => FightBench.MeasureLogic(50)),
        new("fight-200", () => FightBench.MeasureLogic(200)),
        new("tower", TowerBench.Measure),
        new("doors", DoorBench.Measure),
        new("window", FightBench.MeasureWindow),
        new("mission", MissionBench.Measure),
        new("boss-tank", BossBench.Measure),
        .. ScreensBench.Areas.Select(area => new KeyValuePair<string, Func<Figures>>($"screens-{area}", () => ScreensBench.Measure(area))),
        new(MemoryPart, MemoryBench.Measure),
    ]);

    public static Figures Limits { get; } = new()
    {
        ["logicMsP99At50"] = 2,
        ["towerLogicMsP99"] = 2,
        ["towerFallLogicMsP99"] = 2,
        ["growth25To200"] = 10,
        ["bytesPerFrame"] = 1024,
        ["doorToggleMsP99"] = 2,
        ["windowMsP99"] = k_FrameMs,
        ["windowToBare"] = 1.5,
        ["missionMsP99"] = k_FrameMs,
        ["bossMsP99"] = k_FrameMs,
        ["screensMsP99"] = k_FrameMs,
        ["fightWorstMs"] = k_HitchMs,
        ["missionWorstMs"] = k_HitchMs,
        ["bossWorstMs"] = k_HitchMs,
        ["screensWorstMs"] = k_HitchMs,
        ["startMs"] = 1500,
        ["missionLoadMs"] = 1000,
        ["peakMb"] = 400,
        ["growth5To30"] = 1.1,
    };

    /// <summary>Of a figure that several parts measure, the highest counts.</summary>
    public static Figures Combine(IEnumerable<Figures> parts)
    {
        var all = new Figures();
        foreach ((string name, double value) in parts.SelectMany(part => part))
        {
            all[name] = Math.Max(value, all.GetValueOrDefault(name));
        }

        foreach ((string name, string dividend, string divisor) in s_Ratios)
        {
            if (all.TryGetValue(dividend, out double above) && all.TryGetValue(divisor, out double below))
            {
                all[name] = Math.Round(above / below, 2);
            }
        }

        return all;
    }
}
