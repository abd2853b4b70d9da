namespace Kestrelvane.Duskwarden.Levels;

/// <summary>A kind of enemy that rooms may spawn, and how many of it may be alive at once.</summary>
public sealed class EnemyConfig
{
    public Template EnemyRef = null!;
    public int MaxCountAtOnce = 6;
}
