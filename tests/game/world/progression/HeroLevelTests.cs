/*
 * Checks how a point total becomes a level, the next threshold and the progress between them,
 * against a level table that the constructor writes before each case.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class HeroLevelTests : EngineTest
{
    /// <summary>The levels of the game's table, and beyond it a level every 100 points.</summary>
    public const string Economy = "{ type: Economy, HeroPointsPerLateLevel: 100, HeroLevelStarts: [0, 5, 20, 50, 90, 140, 200, 300, 400, 500, 600, 700, 800, 900, 1000] }";

    public HeroLevelTests() => WriteContent("config/economy.yaml", Economy);

    [Theory]
    [InlineData(0, 0, 5, 0)]
    [InlineData(4, 0, 5, 0.8f)]
    [InlineData(5, 1, 20, 0)]
    [InlineData(100, 4, 140, 0.2f)]
    [InlineData(1099, 14, 1100, 0.99f)]
    [InlineData(1250, 16, 1300, 0.5f)]
    public void PointsGiveLevels(int points, int level, int next, float ratio)
    {
        // Past the table a level comes every 100 points: 1250 is 250 above the last start, 1000,
        // so it gives 14 + 2 = 16, halfway from 1200 to 1300.
        Assert.Equal((level, next, ratio), (HeroLevelManager.GetLevel(points, out var actualNext, out var actualRatio), actualNext, actualRatio));
    }
}
