namespace Kestrelvane.Duskwarden.Progression;

/// <summary>Turns hero points into levels, and remembers who has gained one until headquarters presents them.</summary>
public static class HeroLevelManager
{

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
        var economy = Economy.Current;
        var beyondTable = Math.Max(0, level - (economy.HeroLevelStarts.Length - 1));
        return economy.HeroLevelStarts.GetElementClamped(level) + (long)beyondTable * economy.HeroPointsPerLateLevel;
    }
}
