namespace Kestrelvane.Duskwarden.Dialogues;

/// <summary>The two heroes' walk through the intro: a wished direction for each physics step, and where both stood every 50 steps.</summary>
public sealed class GameplayRecording : Asset, IContentCheck
{
    /// <summary>The steps between two checkpoints.</summary>
    public const int CheckPointPeriod = 50;

    public List<Vector2> LeftDirs = [];
    public List<Vector2> RightDirs = [];
    public List<Vector2> LeftCheckPoints = [];
    public List<Vector2> RightCheckPoints = [];

    public int StepCount => LeftDirs.Count;

    /// <summary>One checkpoint for each started block of steps.</summary>
    public static int CheckPointsFor(int steps) => (steps + CheckPointPeriod - 1) / CheckPointPeriod;

    public void Check(CheckReport report)
    {
        report.Require(RightDirs.Count == LeftDirs.Count, $"RightDirs has {RightDirs.Count} steps, LeftDirs {LeftDirs.Count}");
        var needed = CheckPointsFor(LeftDirs.Count);
        report.Require(LeftCheckPoints.Count == needed, $"LeftCheckPoints must hold {needed}, one for each started block of {CheckPointPeriod} steps");
        report.Require(RightCheckPoints.Count == needed, $"RightCheckPoints must hold {needed}, one for each started block of {CheckPointPeriod} steps");
    }
}
