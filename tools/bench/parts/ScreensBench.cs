namespace Kestrelvane.Duskwarden.Tools;

/// <summary>Every frame of one area of the <see cref="Tour"/>, the first sight of each screen included.</summary>
public static class ScreensBench
{
    /// <summary>The areas that a player can walk through as the tour does.</summary>
    public static IEnumerable<string> Areas => Tour.Areas.Except(["level", "objects"]);

    public static Figures Measure(string area)
    {
        using var stage = new Stage();
        new Tour(stage.Game, area).Run(Screen.DefaultSize);
        return new Figures
        {
            ["screensMsP99"] = stage.Meter.P99Ms,
            ["screensWorstMs"] = stage.Meter.WorstMs,
            ["screensProcessorMsP99"] = stage.Meter.ProcessorMsP99,
            ["peakMb"] = Stage.PeakMb,
        };
    }
}
