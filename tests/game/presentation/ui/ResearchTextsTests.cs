/*
 * Checks the text helpers of research directly on fixed values, with no game running.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class ResearchTextsTests
{
    /// <summary>
    /// 12.5 and 37.5 lie exactly halfway and go to the even neighbours 12 and 38.
    /// </summary>
    [Theory]
    [InlineData(0.125f, "12% ")]
    [InlineData(0.375f, "38% ")]
    public void PercentsRoundToTheEvenNeighbour(float chance, string text) =>
        Assert.Equal(text, ResearchTexts.ToPercents(chance, addProbabilityText: false));

    [Theory]
    [InlineData(1, 3, "1-3* <sprite index=3>")]
    [InlineData(2, 2, "2* <sprite index=3>")]
    public void ADropShowsARangeOnlyWhenItHasOne(int least, int most, string text) =>
        Assert.Equal(text, ResearchTexts.GetDropDescriptionWithCounts(new LootConfig { Loot = LootId.Coin, MinCount = least, MaxCount = most }));
}
