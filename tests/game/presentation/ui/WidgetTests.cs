/*
 * Exercises the kit's widgets inside a running scenario: bars of marks, flying coins, items pinned
 * to the world, and a whole gallery at rest. Each test builds what it needs as nodes, drives the
 * widget through its public calls, steps the game where frames matter, and then reads back what is
 * displayed. Most expectations are exact alphas, counts or positions, so a change in a widget's
 * styling or timing shows up here.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class WidgetTests
{
    [Fact]
    public void BarsLightTheirMarksByCountAndByValue() => Scenario.Run(game =>
    {
        var marks = new Node("Marks");
        // The names double as the values that SetValue compares, while SetMarkCount goes by child
        // order alone.
        foreach (var value in new[] { "3", "2.5", "2", "1.5", "1" })
        {
            KitStage.Show("controls#mark", marks).Name = value;
        }

        float[] Alphas() => [.. marks.GetAllInChildren<Image>().Select(image => image.Alpha)];
        var bar = marks.Add<BarUI>(bar => bar.BarImagesParent = marks);
        bar.SetMarkCount(3, 1);
        // A count of 3 lights the first three children, and the clip plays on the last of them,
        // the mark named 2.
        Assert.Equal([1, 1, 1, 0.12f, 0.12f], Alphas());
        Assert.Equal("2", marks.Children.Single(mark => mark.Require<ClipPlayer>().IsPlaying).Name);

        // Marks up to 1.5 are lit, those above it up to 2.5 get the middle alpha, and 3 stays dim.
        // With equal bounds, as in the next call, no middle band is left.
        bar.SetValue(1.5f, 2.5f, animated: false);
        Assert.Equal([0.12f, 0.3f, 0.3f, 1, 1], Alphas());
        bar.SetValue(2, 2, animated: false);
        Assert.Equal([0.12f, 0.12f, 1, 1, 1], Alphas());

        marks.Add<ProgressMarksUI>(progress => progress.SkillMarksParent = marks).FillBar(2, 4, animated: false);
        Assert.Equal([1, 1, 1, 0.12f], Alphas());
    });

    [Fact]
    public void CoinsFlyIntoThePurseWhichCountsOnceTheFirstHasLanded() => Scenario.Run(game =>
    {
        var page = KitStage.ShowPage();
        var currency = CurrencyManager.Instance;
        var mover = IconPositionAnimationManager.Instance.CoinImageMover;
        var purse = page.GetInChildren<CoinsView>()!;
        currency.AddCoins(50, animated: true);
        // Zeroed after AddCoins, so the wait below can end only when a landing raises the speed
        // again.
        currency.CoinAnimSpeed = 0;

        IconPositionAnimationManager.Instance.MoveCoins(50, KitStage.Show("panels#card", page).Require<UiRect>());
        Assert.Equal(20, mover.GetAllInChildren<Image>().Count);
        game.StepUntil(() => currency.CoinAnimSpeed > 0, "the first coin to land", withinSeconds: 4);
        Assert.Equal(25, currency.CoinAnimSpeed);
        game.StepSeconds(2.5f);
        Assert.Empty(mover.GetAllInChildren<Image>());
        Assert.Equal($"{currency.CoinCount}", purse.Text.Text);
        Assert.All(mover.Node.Children, icon => Assert.True(Vector2.Distance(icon.Position, purse.Icon.Position) < 30));
    });

    [Fact]
    public void AnOverlayItemFollowsItsAnchorUntilThatIsDestroyed() => Scenario.Run(game =>
    {
        var camera = new Node("Camera").Add<Camera>();
        var anchor = new Node("Chest");
        var item = KitStage.Show("overlay").Require<OverlayUI>()
            .CreateOverlayItem(anchor, Vector2.UnitY, Content.Load<Template>("ui/kit/controls#progress-ring"));
        // The item was created with an offset of one unit up, so an anchor at (3, -2) puts it over
        // the world point (3, -1).
        anchor.Position = new Vector2(3, -2);
        Screen.Resize(new Vector2(2560, 1080));
        game.Step();
        Assert.True(Vector2.Distance(camera.WorldToScreen(new Vector2(3, -1)), item.Position) < 0.1f);

        anchor.Destroy();
        game.Step(2);
    });

    [Fact]
    public void ASteadyScreenAllocatesNothing() => Scenario.Run(game =>
    {
        new Node("Currency").Add<CurrencyManager>();
        KitStage.Show("gallery");
        Input.State.PointerPosition = new Vector2(180, 540);
        var renderer = new FrameRenderer();
        var before = 0L;
        // Sixty frames warm up caches and lazy setup, then the baseline is taken before frame 0
        // and thirty frames are measured.
        for (var frame = -60; frame < 30; frame++)
        {
            before = frame == 0 ? GC.GetAllocatedBytesForCurrentThread() : before;
            game.Step();
            renderer.Draw();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    });
}
