namespace Kestrelvane.Duskwarden.PersistentStorage;

/// <summary>The arithmetic of what records count: it stops at a ceiling and at zero instead of wrapping round.</summary>
public static class Counter
{
    /// <summary>Far beyond what play can earn, and far enough below the largest integer that sums of a few counts still fit.</summary>
    public const int Most = 1_000_000_000;

    /// <summary>The highest level that any hero, weapon, skill or research can sensibly have.</summary>
    public const int MostLevel = 100;

    public static int Add(int count, int change) => (int)Math.Clamp((long)count + change, 0, Most);
}
