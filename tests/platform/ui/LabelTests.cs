/*
 * Checks how a Label splits text into words, reads tags, hides words, aligns lines and updates
 * numbers. Most tests place one label through Show, which runs a frame so that layout is done
 * before anything is measured. They then read either the label's own figures or the vertices from
 * FrameRenderer, which are shared out by letter because spaces draw nothing.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class LabelTests : EngineTest
{
    /// <summary>
    /// The counts follow where a line may break: between Chinese characters, with punctuation kept
    /// on the one before it, and after the hyphens in the Russian compounds, giving 6, but not
    /// inside 4-5 or --size.
    /// </summary>
    [Theory]
    [InlineData("The colonel would like a word with you", 8)]
    [InlineData("Полковник хочет с вами поговорить", 5)]
    [InlineData("哈格雷夫·索恩上校想和你谈谈，请马上回总部。", 19)]
    [InlineData("대령님이 당신과 이야기하고 싶어 합니다", 5)]
    [InlineData("Зомби-солдат и штабс-капитан-призрак", 6)]
    [InlineData("Progress, levels 4-5, or ./play --size 960x540", 7)]
    public void WrapsBetweenWordsAndShrinksOnlyWhenItMust(string text, int words)
    {
        var label = Show(text, 200, 0);
        Assert.Equal((words, 24f, false), (label.WordCount, label.ShownFontSize, label.Overflows));
        Assert.InRange(label.UiRect.Rect.Height, 50f, 120f);

        // The text took at least 50 in height at size 24, so 40 forces a smaller font.
        label.UiRect.Size = new Vector2(200, 40);
        Step();
        Assert.True(label.ShownFontSize < 24f && !label.Overflows);
    }

    [Fact]
    public void TagsAreObeyedAndUnknownOnesShown()
    {
        WriteContent("icons.svg", """<svg xmlns="http://www.w3.org/2000/svg"><g id="coin" data-box="0 0 9 9"><circle r="9"/></g></svg>""");
        WriteContent("config/text-tags.yaml", """{ type: TextTags, Icons: icons, IconsByIndex: [icons#coin], Colors: { gold: "#ffcc00" } }""");
        var label = Show("<color=gold>5</color><sprite=coin><sprite index=0> <b>1 < 2</b> <sprite=none>", 0, 0);
        Assert.Equal("5 1 < 2 <sprite=none>", label.PlainText);
    }

    [Fact]
    public void TheWordLimitHidesLaterWordsWithoutMovingTheOthers()
    {
        var label = Show("one two three four five six", 150, 0);
        var whole = new FrameRenderer().Draw().Vertices.ToArray();
        label.MaxVisibleWords = 2;
        Step();
        // Two words hold 6 of the 22 letters, so the first 6/22 of the vertices must be unchanged
        // and no others drawn.
        Assert.Equal(whole.Take(whole.Length * "onetwo".Length / "onetwothreefourfivesix".Length), new FrameRenderer().Draw().Vertices.ToArray());
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void ABlockOfCentredLinesSharesItsLeftEdge(bool asBlock, int shorterStartsFurtherIn)
    {
        var label = Show("one two three\nsix", 400, 100);
        label.AlignAsBlock = asBlock;
        Step();
        var whole = new FrameRenderer().Draw().Vertices.ToArray();
        var perLetter = whole.Length / "onetwothreesix".Length;
        // The last three letters form the shorter line. Centred by itself it starts to the right
        // of the longer one, giving 1; as a block both start together, giving 0.
        var (first, last) = (whole.Min(vertex => vertex.Position.X), whole[^(3 * perLetter)..].Min(vertex => vertex.Position.X));

        Assert.Equal(shorterStartsFurtherIn, Math.Sign(MathF.Round(last - first)));
    }

    [Fact]
    public void ARunningCounterAllocatesNothing()
    {
        var label = Spawn("""
            Canvas: {}
            children:
              Pill: { Image: {}, Button: {}, UiRow: {}, children: { Count: { Label: { Outline: 0.1 } } } }
            """).GetInChildren<Label>()!;
        Spawn("Canvas: {}");
        var renderer = new FrameRenderer();
        var count = 1000;
        Assert.Equal(0, BytesAllocatedBy(() =>
        {
            label.SetNumber(count++);
            Step();
            renderer.Draw();
        }));
        // count has already moved on by one since the last number shown.
        Assert.Equal($"{count - 1}", label.Text);
    }

    private Label Show(string text, float width, float height)
    {
        var label = Spawn($$"""{ Canvas: {}, children: { Text: { UiRect: { Size: [{{width}}, {{height}}] }, Label: {} } } }""").GetInChildren<Label>()!;
        label.Text = text;
        Step();
        return label;
    }
}
