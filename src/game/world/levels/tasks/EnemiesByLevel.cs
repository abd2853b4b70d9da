namespace Kestrelvane.Duskwarden.Levels;

/// <summary>The enemies of an operation from some number of medals on.</summary>
public sealed class EnemiesByLevel
{
    public int OperationMedalCount;

    /// <summary>The most enemies alive in the whole level at once.</summary>
    public int MaxTotalCountAtOnce;
    public EnemyConfig[] EnemyConfigs = [];
}
