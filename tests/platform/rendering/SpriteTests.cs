/*
 * Checks how sprites are measured, loaded and painted from SVG groups, and that the typeface has
 * the characters needed. Bounds and error cases write their own small art and load it by file and
 * group name, while the repainting test draws the shared tile and watches the texture's patches.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class SpriteTests : RenderingTest
{
    [Theory]
    [InlineData("""<rect width="20" height="10"/>""", 0, -10, 20, 10)]
    [InlineData("""<circle r="10" class="inked"/>""", -12, -12, 24, 24)]
    [InlineData("""<path d="M-10 0Q0 -40 10 0z"/>""", -10, 0, 20, 20)]
    [InlineData("""<use href="#square" transform="scale(2)"/>""", 0, -16, 16, 16)]
    [InlineData("""<circle r="90" clip-path="url(#window)"/>""", 0, -8, 8, 8)]
    public void BoundsHugWhatIsPaintedAroundThePivot(string shapes, float x, float y, float width, float height)
    {
        WriteContent("shapes.svg", $$"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 50 50">
              <style>.inked { stroke: #000; stroke-width: 4 }</style>
              <defs><rect id="square" width="8" height="8"/><clipPath id="window"><use href="#square"/></clipPath></defs>
              <g id="other"><circle r="500"/></g>
              <g id="it" transform="translate(300, 200)">{{shapes}}</g>
            </svg>
            """);

        var sprite = Sprite.Load("shapes#it");

        // Y points up here and down in the SVG, so the rectangle from 0 to 10 becomes -10 to 0. A
        // stroke of 4 adds 2 on each side of the circle, and the curve peaks at 20, half the
        // height of its control point. One unit of margin surrounds each box.
        var expected = new Rect(x, y, width, height).Expanded(1);
        Assert.True(Vector2.Distance(expected.Min, sprite.PixelBounds.Min) + Vector2.Distance(expected.Max, sprite.PixelBounds.Max) < 0.3f,
            $"{sprite.PixelBounds}");
        Assert.Equal(new Vector2(300, 200), sprite.SheetPosition);
    }

    [Theory]
    [InlineData("<g id='b'/>", "bad.svg has no top-level group 'a'")]
    [InlineData("<g id='a'>", "bad.svg:3:")]
    [InlineData("<g id='a'/><g id='a'/>", "bad.svg:2: there are two groups")]
    [InlineData("<g id='a' data-box='0 0 5'/>", "bad.svg:2: a: data-box takes four numbers")]
    public void BadArtSaysWhere(string groups, string message)
    {
        WriteContent("bad.svg", $"<svg>\n{groups}\n</svg>");

        Assert.Contains(message, Assert.Throws<ContentException>(() => Sprite.Load("bad#a")).Message);
    }

    [Fact]
    public void ASpriteIsPaintedAgainOnlyWhenItsSizeOnScreenChangesMuch()
    {
        Spawn("SpriteRenderer: { Sprite: 'art#tile' }");
        var page = Draw().Batches[0].Texture;
        Assert.InRange(page.Patches[^1].Width, 72, 72 * 2);

        page.Patches.Clear();
        Camera.Size *= 1.1f;
        Draw();
        Assert.Empty(page.Patches);

        Screen.Resize(new Vector2(2560, 1440));
        // The larger screen doubles the sprite and the wider camera view divides it by 1.1, so 72
        // becomes about 131. That is too much for the old painting, and its page is released.
        Assert.InRange(Draw().Batches[0].Texture.Patches[^1].Width, 131, 131 * 2);
        Assert.True(page.IsReleased);
    }

    [Fact]
    public void TheTypefaceCoversLatinAndCyrillicAndBorrowsChineseAndKorean() =>
        Assert.All("Ažő Я 你们 한글".Replace(" ", ""), character => Assert.True(Fonts.Bold.Has(character) && Fonts.Bold.Advance(character) > 0.3f));
}
