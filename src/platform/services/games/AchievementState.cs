namespace Kestrelvane.Duskwarden.Platform;

/// <summary>How far the player has come with one achievement.</summary>
public readonly record struct AchievementState(string Id, double Percent)
{
    public const double Complete = 100;

    public bool IsCompleted => Percent >= Complete;
}
