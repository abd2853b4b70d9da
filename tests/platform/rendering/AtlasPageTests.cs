/*
 * Checks that a page hands out places for pictures that stay inside it, never overlap and waste
 * little room. One test packs random sizes from a fixed seed until the page is nearly full, the
 * other tries the largest sizes on an empty page.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class AtlasPageTests
{
    private const int k_Side = 512;

    [Theory]
    [InlineData(1, 8, 120)]
    [InlineData(2, 20, 60)]
    [InlineData(3, 4, 160)]
    public void PicturesOfMixedSizesFillMostOfAPageWithoutOverlapping(int seed, int smallest, int largest)
    {
        var page = new AtlasPage(k_Side, k_Side);
        var random = new RandomStream(seed);
        List<Rect> placed = [];
        long area = 0;
        // One refusal does not end the filling, since a smaller picture may still fit; the
        // twentieth does.
        for (var refused = 0; refused < 20;)
        {
            var (width, height) = (random.Range(smallest, largest), random.Range(smallest, largest));
            if (!page.TryReserve(width, height, out var x, out var y))
            {
                refused++;
                continue;
            }

            var box = new Rect(x, y, width, height);
            Assert.True(x >= 0 && y >= 0 && x + width <= k_Side && y + height <= k_Side, $"{box} lies outside the page");
            // The comparisons are strict, so boxes may share an edge.
            Assert.DoesNotContain(placed, other => other.Min.X < box.Max.X && box.Min.X < other.Max.X && other.Min.Y < box.Max.Y && box.Min.Y < other.Max.Y);
            placed.Add(box);
            area += (long)width * height;
        }

        Assert.InRange(area / (double)(k_Side * k_Side), 0.75, 1);
    }

    [Fact]
    public void APictureAsLargeAsThePageFitsOnlyWhileThePageIsEmpty()
    {
        var page = new AtlasPage(k_Side, k_Side);

        Assert.False(page.TryReserve(k_Side, k_Side, out _, out _));
        // 510 rows starting at y = 2 end exactly at 512, after which not even a single pixel fits.
        Assert.True(page.TryReserve(k_Side, k_Side - 2, out var x, out var y));
        Assert.Equal((0, 2), (x, y));
        Assert.False(page.TryReserve(1, 1, out _, out _));
    }
}
