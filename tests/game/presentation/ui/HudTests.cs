/*
 * Checks the display over a running fight: figures, progress bar, pointer to a fallen hero,
 * see-through buttons, damage numbers, and the box screen reached from the menu. Most tests start
 * an Arena, place something in the world beneath a piece of the interface, step the driver and
 * read alpha, text or active state. World and screen are linked through Camera.Main, so positions
 * are converted at the moment they are needed. Stepping matters, since most of these values are
 * animated and are checked both on the way and at rest.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class HudTests
{
    [Fact]
    public void TheFiguresFollowTheMissionAndTheBarNeverGoesBack() => Scenario.Run(game =>
    {
        TourRecords.Veteran(coins: 100);
        Arena.Start(game);
        var (mission, hud) = (Game.Instance, Scenes.Find<Hud>()!);

        mission.CurrencyManager.AddCoins(50, animated: true);
        mission.RevivalManager.LifeUp();
        mission.ProgressBar.UpdateProgress(0.5f);
        mission.ProgressBar.UpdateProgress(0.4f);
        game.StepSeconds(0.5f);
        // The blink bar runs ahead to 0.5 while the main bar still waits at 0. The later call with
        // 0.4 must have no effect on either.
        Assert.Equal((0.5f, 0), (mission.ProgressBar.BlinkBar.FillAmount, mission.ProgressBar.Bar.FillAmount));
        // The count rolls from 100 to 150, so half a second in it must lie strictly between the
        // two.
        Assert.InRange(int.Parse(hud.CoinsTextPro!.Text), 101, 149);

        (mission.GameTime, mission.TimerRunning) = (3671, false);
        game.StepSeconds(2);
        Assert.Equal(0.5f, mission.ProgressBar.Bar.FillAmount);
        // 3671 seconds are 1 hour, 1 minute and 11 seconds; the stopwatch shows minutes and
        // seconds without the hour, hence 01:11. The timer was stopped so that the two stepped
        // seconds add nothing.
        Assert.Equal(("150", "3", "01:11"), (hud.CoinsTextPro.Text, hud.LivesTextPro!.Text, hud.StopwatchTextPro!.Text));
    });

    [Fact]
    public void AnArrowAtTheEdgePointsToAFallenHeroOutOfSightOnly() => Scenario.Run(game =>
    {
        var arena = Arena.Start(game);
        var pointer = Scenes.Find<FallenHeroPointer>()!;
        var left = arena.Left.Require<Health>();
        left.TakeDamage(DamageUtils.Lethal, null);
        game.StepSeconds(0.5f);
        Assert.False(pointer.Left.Node.IsActive, "he lies in sight");

        // Once the camera has let him go, his partner walks off to the right.
        arena.Right.Position = left.Position + new Vector2(16, 4);
        game.StepSeconds(5);
        Assert.False(pointer.Right.Node.IsActive);
        Assert.True(pointer.Left.Node.IsActive);
        var arrow = pointer.Left.Require<UiRect>().ScreenRect.Center;
        var toward = Camera.Main!.WorldToScreen(left.Position) - arrow;
        // The fallen hero lies 16 units to the left of his partner, so the arrow belongs in the
        // left 15 percent of the screen and clear of its top and bottom tenths.
        Assert.InRange(arrow.X, 0, Screen.Size.X * 0.15f);
        Assert.InRange(arrow.Y, Screen.Size.Y * 0.1f, Screen.Size.Y * 0.9f);

        // Its art points down: turned, it points along the way to him.
        var pointing = Vector2.Transform(-Vector2.UnitY, Matrix3x2.CreateRotation(pointer.Left.Node.Rotation * Maths.Deg2Rad));
        // Both vectors have length 1, so the dot product is the cosine of the angle between them;
        // 0.95 allows the arrow to be about 18 degrees off.
        Assert.InRange(Vector2.Dot(pointing, Vector2.Normalize(toward)), 0.95f, 1);

        arena.Right.Position = left.Position + new Vector2(2, 0);
        game.StepSeconds(3);
        Assert.False(pointer.Left.Node.IsActive, "his partner has come back to him");
    });

    // A first-aid kit that lies under a skill button shows through its plate, while the icon and the key on it stay solid over the
    // kit; the plate comes back once the kit is gone.
    [Fact]
    public void APieceOfTheDisplayTurnsSeeThroughOverAPickup() => Scenario.Run(game =>
    {
        Arena.Start(game);
        game.Step();
        var skill = Scenes.FindAll<ActiveAbilityIconSlot>().First(slot => slot.HeroIndex == 0);
        // The world point that the camera shows behind the middle of the slot; whatever is placed
        // there lies under the button.
        var under = Camera.Main!.ScreenToWorld(skill.Require<UiRect>().ScreenRect.Center);
        game.StepSeconds(0.5f);
        var plate = skill.GetInChildren<Backplate>()!.Require<Image>();
        Assert.Equal(1, plate.Alpha);

        var kit = Props.Place<HealthPack>("pickups/items#health-pack", under - new Vector2(0, 0.2f));
        game.StepSeconds(0.5f);
        Assert.True(plate.Alpha < 0.5f, $"the plate over the kit shows at {plate.Alpha:0.00}");
        var solid = UiSystem.Entries.Where(entry => entry.Component.Node.IsWithin(skill.Node) && entry.Component is Graphic && entry.Component != plate);
        // What reaches the screen is the tint inherited by the entry times the graphic's own
        // alpha. Checking the product also catches fading that comes from a parent.
        Assert.All(solid, entry => Assert.Equal(1, entry.State.Tint.A * ((Graphic)entry.Component).Alpha, 0.01f));

        kit.Node.Destroy();
        game.StepSeconds(0.5f);
        Assert.Equal(1, plate.Alpha);
    });

    // What the fight's camera does not draw as part of a figure lies under a piece without making it see-through.
    [Theory]
    [InlineData("plain", true)]
    [InlineData("map", false)]
    [InlineData("ground", false)]
    [InlineData("faded", false)]
    public void OnlyWhatShowsOfAFigureCountsAsUnderThePiece(string kind, bool seeThrough) => Scenario.Run(game =>
    {
        var arena = Arena.Start(game);
        game.Step();
        var skill = Scenes.FindAll<ActiveAbilityIconSlot>().First(slot => slot.HeroIndex == 0);
        var piece = skill.Node.Parent!.Require<SeeThroughOverFight>();
        var under = Camera.Main!.ScreenToWorld(skill.Require<UiRect>().ScreenRect.Center);
        var mark = new Node("Mark") { Position = under };
        // Hanging the mark on a hero makes it part of a figure, so a case can fail to count only
        // through the property it varies.
        mark.SetParent(arena.Left.Node);
        mark.Add<SpriteRenderer>(sprite =>
        {
            sprite.Sprite = Content.Load<Sprite>("heroes/marks#buff");
            // Each case changes one thing: "ground" the sorting layer, "faded" the alpha, "map"
            // the node's layer. "plain" changes none of them and is the control that must turn the
            // piece see-through.
            sprite.SortingLayer = kind == "ground" ? SortingLayer.Shadows : SortingLayer.Overlay;
            sprite.Color = kind == "faded" ? Color.White with { A = 0 } : Color.White;
        });
        mark.Layer = kind == "map" ? LayerMask.IndexOf("LevelMapObjects") : 0;

        game.StepSeconds(0.5f);
        Assert.Equal(seeThrough, piece.PlateShare < 0.9f);
    });

    // Also where a button lets the fight show through, and where the number only starts its rise under the bar.
    [Fact]
    public void ADamageNumberThatWouldRiseUnderTheInterfaceIsNotShown() => Scenario.Run(game =>
    {
        TourRecords.Veteran(coins: 100);
        Arena.Start(game);
        game.Step();
        var (pool, camera) = (Pool.Find("DamageTexts"), Camera.Main!);
        var bar = camera.ScreenToWorld(Game.Instance.ProgressBar.Require<UiRect>().ScreenRect.Center);
        var skill = Scenes.FindAll<ActiveAbilityIconSlot>().First(slot => slot.HeroIndex == 0);
        var button = camera.ScreenToWorld(skill.Require<UiRect>().ScreenRect.Center);
        Props.Place<HealthPack>("pickups/items#health-pack", button - new Vector2(0, 0.2f));
        game.StepSeconds(0.5f);
        // Makes sure the button really is see-through by now; otherwise the third position below
        // would only repeat the case of a solid piece.
        Assert.True(skill.Node.Parent!.Require<SeeThroughOverFight>().PlateShare < 0.9f, "the button lets the kit show");
        var shown = Scenes.FindAll<DamageText>().Count;

        // The positions are those of the feet, and the number appears above them. That is why they
        // lie about two units below the bar and the button.
        foreach (var foot in new[] { bar - new Vector2(0, 2.4f), bar - new Vector2(0, 1.8f), button - new Vector2(0, 2.2f) })
        {
            DamageTextUtils.ShowDamageText(pool, foot, 5, Color.White);
        }

        Assert.Equal(shown, Scenes.FindAll<DamageText>().Count);
        // The control: in the middle of the screen the same call adds exactly one text, so the
        // unchanged count above was a refusal and not a pool that yields nothing.
        DamageTextUtils.ShowDamageText(pool, camera.ScreenToWorld(Screen.Size / 2), 5, Color.White);
        Assert.Equal(shown + 1, Scenes.FindAll<DamageText>().Count);
    });

    [Fact]
    public void ABoxShowsEachThingOnceAndASecondBoxStartsAfresh() => Scenario.Run(game =>
    {
        TourRecords.Veteran(coins: 100);
        game.BootToMenu();
        var screen = BoxOpeningUI.Instance;
        // Each buff gets a count of its own, 1 plus its number, so a page that is repeated or
        // skipped shows up as a wrong amount.
        var everyBuff = Enum.GetValues<BuffId>().Select(id => new BuffCount { Buff = id, Count = 1 + (int)id }).ToArray();

        foreach (var box in new Box[] { new() { CoinCount = 50, BuffCounts = everyBuff }, new() { CoinCount = 70 } })
        {
            var coins = CurrencyManager.Instance.CoinCount;
            BoxUtils.Claim(box);
            screen.ShowBucksBox(box);
            game.StepSeconds(3);
            // The box is already claimed, yet the purse on display keeps the old count until
            // everything is taken.
            Assert.Equal((true, coins), (screen.IsShowing, CurrencyManager.Instance.AnimatedCoinCount));

            game.Click("OpenBox");
            // A second opening right after the click must neither restart the sequence nor skip a
            // page.
            screen.Open();
            game.StepUntil(() => screen.Resources.IsActive, "the contents");
            // Pages come in this order: coins first, then each buff. The second box has no buffs
            // and gives the single amount 70.
            int[] amounts = [box.CoinCount, .. box.BuffCounts.Select(buffs => buffs.Count)];
            foreach (var amount in amounts)
            {
                Assert.Equal($"{amount}", screen.Resources.GetInChildren<Label>()!.Text);
                game.PressKey(Key.Enter);
            }

            game.StepUntil(() => screen.ConfirmButton.Node.IsActive, "the summary");
            // One line for each amount. In the second round this also shows that no line of the
            // first box was left behind.
            Assert.Equal(amounts.Length, screen.Recapitulation.GetAllInChildren<Label>().Count(label => label.Node.Name == "Text HowMuch"));
            game.Click("TakeAll");
            game.StepSeconds(2);
            Assert.Equal((false, coins + box.CoinCount), (screen.IsShowing, CurrencyManager.Instance.AnimatedCoinCount));
        }
    });
}
