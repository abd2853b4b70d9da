namespace Kestrelvane.Duskwarden.Progression;

/// <summary>Turns hero points into levels, and remembers who has gained one until headquarters presents them.</summary>
public static class HeroLevelManager
{
    private const int k_PointsPerLateLevel = 100;

    private static readonly int[] s_LevelStartValues = [0, 5, 20, 50, 90, 140, 200, 300, 400, 500, 600, 700, 800, 900, 1000];
    private static readonly OrderedSet<HeroId> s_LeveledUpHeroes = [];

    /// <summary>The level of a point count, where the next level begins, and how far through the level the count is.</summary>
    public static int GetLevel(int pointCount, out int nextLevelPointCount, out float ratio)
    {
        var level = 0;
        while (pointCount >= StartOf(level + 1))
        {
            level++;
        }

        nextLevelPointCount = (int)Math.Min(int.MaxValue, StartOf(level + 1));
        ratio = (float)(pointCount - StartOf(level)) / (nextLevelPointCount - StartOf(level));
        return level;
    }

    /// <summary>Adds points, or removes them when negative. The caller saves the record.</summary>
    public static void AddPointsToHero(ref HeroData hero, int medalCount)
    {
        hero.AddPoints(medalCount, out var didLevelUp);
        if (didLevelUp)
        {
            MainMenuDialogueManager.TriggerEvent(DialogueTrigger.NewHeroLevel, DialogueTriggerMode.MultipleTimes);
            s_LeveledUpHeroes.Add(hero.Id);
        }
    }

    public static HeroId[] PopLeveledUpHeroes()
    {
        HeroId[] heroes = [.. s_LeveledUpHeroes];
        s_LeveledUpHeroes.Clear();
        return heroes;
    }

    private static long StartOf(int level)
    {
        var beyondTable = Math.Max(0, level - (s_LevelStartValues.Length - 1));
        return s_LevelStartValues.GetElementClamped(level) + (long)beyondTable * k_PointsPerLateLevel;
    }
}
