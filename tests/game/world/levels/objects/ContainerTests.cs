/*
 * Sets one container or breakable object at a time in an arena and checks how it opens, what comes
 * out and what it costs the heroes. Most tests put a hero at s_Front, just below the object, to
 * start it and at the origin to leave it, with timed steps in between. WidgetCount tells how many
 * progress displays are on screen. Where chance decides the outcome, a test repeats the object
 * until both results should have turned up.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class ContainerTests
{
    private static readonly Vector2 s_Spot = new(8, 0);
    private static readonly Vector2 s_Front = s_Spot - Vector2.UnitY * 0.45f;

    [Fact]
    public void AHeroWalksUpToALootCrateAndGetsItsCoins() => Scenario.Run(game =>
    {
        var arena = Arena.Start(game);
        var crate = Props.Place<LootCrate>("loot-crate/loot-crate#coins", arena.Right.Position + Vector2.UnitX * 3);
        // Read before the crate opens, because some coins may already be picked up when they are
        // counted.
        var purse = CurrencyManager.Instance.CoinCount;

        arena.Hold(0.8f, Key.Right);
        game.StepSeconds(3);

        Assert.False(crate.IsAlive());
        Assert.InRange(Props.CoinsInPlay(purse), crate.LootItems[0].MinCount, crate.LootItems[0].MaxCount);
    });

    [Fact]
    public void ABuriedChestShowsItselfAndStartsOverWhenItsHeroLeaves() => Scenario.Run(game =>
    {
        var arena = Arena.Start(game);
        var chest = Props.Place<TreasureChest>("chest/chest#buried", s_Spot);
        game.Step(2);
        Assert.False(chest.Require<SkeletonAnimation>().Visible);

        arena.Left.Position = s_Front;
        game.StepSeconds(3);
        Assert.True(chest.Require<SkeletonAnimation>().Visible);
        Assert.Equal(1, WidgetCount);

        arena.Left.Position = Vector2.Zero;
        game.Step(3);
        Assert.Equal(0, WidgetCount);

        arena.Left.Position = s_Front;
        // The first visit lasted three seconds. If that work still counted, coins would be out
        // before this full opening time has passed; instead they come within the second after it.
        game.StepSeconds(chest.TimeToOpen + 0.5f);
        Assert.Empty(Scenes.FindAll<Coin>());
        game.StepUntil(() => Scenes.Find<Coin>() is not null, "the treasure", 1);
        game.StepSeconds(0.3f);
        Assert.Contains(Scenes.FindAll<Coin>(), coin => coin.Position.Y > s_Spot.Y + 0.1f);
    });

    [Fact]
    public void ASarcophagusTakesBothHeroesAndKeepsTheirWork() => Scenario.Run(game =>
    {
        var arena = Arena.Start(game);
        var coffin = Props.Place<Sarkophag>("sarcophagus/sarcophagus#king", s_Spot);
        coffin.Occupant = Content.Load<OperationEnemyConfig>("locations/czechia/enemies#sets").Entombed;
        // One hero alone makes no progress at all on the coffin.
        arena.Left.Position = s_Front;
        game.StepSeconds(1);
        Assert.Equal(0, coffin.Progress);

        arena.Right.Position = s_Front + Vector2.UnitX;
        // Stops one second short of opening. The right hero then leaves, and the two seconds the
        // left one spends alone must not finish the job.
        game.StepSeconds(coffin.TimeToOpen - 1);
        Assert.Equal(2, WidgetCount);
        arena.Right.Position = Vector2.Zero;
        game.StepSeconds(2);
        Assert.Equal((false, 0), (coffin.IsFinished, WidgetCount));

        arena.Right.Position = s_Front + Vector2.UnitX;
        // Only about a second of work is left, so 1.3 seconds are enough if the earlier work was
        // kept and far too few if it was lost.
        game.StepSeconds(1.3f);
        Assert.Equal((true, 0, 1), (coffin.IsFinished, WidgetCount, Game.Instance.EnemyManager.EnemyCount));
        Assert.NotEmpty(Scenes.FindAll<Coin>());
    });

    [Fact]
    public void ATrashCanEitherAlwaysBitesOrNeverDoes() => Scenario.Run(game =>
    {
        var arena = Arena.Start(game);
        var hero = Props.HealthOf(arena.Left);
        // Collects the bites of each can over two visits. A can that bit just once would add a 1
        // and fail the check for exactly 0 and 2.
        HashSet<int> biteCounts = [];
        var bites = 0;
        hero.Hit += () => bites++;
        // A can that opens may drop nothing, and the hero may take what it drops: enough cans that some loot is surely left lying.
        for (var i = 0; i < 16; i++)
        {
            var can = Props.Place<Trashcan>("trashcan/trashcan", s_Spot);
            bites = 0;
            foreach (var place in new[] { s_Front, Vector2.Zero, s_Front, Vector2.Zero })
            {
                hero.Position = place;
                // Gives back a bite's worth of health on each move, so the hero lasts through all
                // the cans.
                hero.Increase(can.BiteDamage);
                game.StepSeconds(0.6f);
            }

            biteCounts.Add(bites);
            // Clears the spot at once, so the next can is alone there.
            can.Node.DestroyNow();
        }

        Assert.Equal([0, 2], biteCounts.Order());
        Assert.NotEmpty(Scenes.FindAll<PickupItem>());
    });

    [Fact]
    public void ASnowmanHoldsLootOrAChargeThatBlowsItUp() => Scenario.Run(game =>
    {
        var arena = Arena.Start(game);
        HashSet<bool> outcomes = [];
        for (var i = 0; i < 8; i++)
        {
            var snowman = Props.Place<Snowman>("snowman/snowman", s_Spot);
            arena.Left.Position = s_Front;
            game.Step(2);
            arena.Left.Position = Vector2.Zero;
            game.StepSeconds(1.5f);
            var heldCharge = Scenes.Find<Tnt>() is not null;
            Assert.False(heldCharge && Scenes.Find<Coin>() is not null);

            game.StepSeconds(8);
            // After eight more seconds the snowman must be gone if it held a charge and still
            // stand if it did not.
            Assert.Equal(heldCharge, !snowman.IsAlive());
            outcomes.Add(heldCharge);
            // A snowman that blew up is already destroyed, so only a surviving one is removed
            // here.
            snowman.OrNull()?.Node.DestroyNow();
        }

        // Both outcomes must occur among the eight.
        Assert.Equal(2, outcomes.Count);
    });

    [Fact]
    public void IdleHeroesShootAnEggAndComeToNoHarm() => Scenario.Run(game =>
    {
        var arena = Arena.Start(game);
        var egg = Props.Place<Egg>("egg/egg", arena.Right.Position + Vector2.UnitX * 2.5f);

        // No key is pressed: the heroes have to find and shoot the egg by themselves.
        game.StepUntil(() => !egg.IsAlive(), "the egg to burst", 6);

        Assert.True(egg.IsFinished);
        Assert.Equal(0, Props.LostHitPoints(arena.Right));
    });

    [Fact]
    public void ATotemTakesOnlyTheNearestSpawnPointAlong() => Scenario.Run(game =>
    {
        Arena.Start(game);
        var totem = Props.Place<Health>("totem/totem", s_Spot);
        // The far point is 8 units from the totem and the near one 0.45. The far one is made
        // first, so picking simply the first point would fail.
        var far = new Node("Far") { Position = s_Spot * 2 }.Add<EnemySpawnPoint>();
        var near = new Node("Near") { Position = s_Front }.Add<EnemySpawnPoint>();
        game.Step(2);

        totem.DebugKill();
        game.Step();

        Assert.Equal((false, true), (near.IsAlive(), far.IsAlive()));
    });

    [Theory]
    [InlineData("generator/generator", 10, 30)]
    [InlineData("cactus/cactus#tall", 3, 3)]
    public void AnObjectThatWasInactiveAtGenerationStillLeavesItsWreck(string id, int leastDamage, int mostDamage) => Scenario.Run(game =>
    {
        var arena = Arena.Start(game);
        var prop = Content.Load<Template>($"objects/{id}").Build();
        prop.Position = s_Spot;
        // The prop hears that the level is ready before it is made active, the order this test is
        // about.
        prop.Require<ILevelGeneratedListener>().OnLevelGenerated();
        prop.SetActive(true);
        game.Step(2);

        arena.Left.Position = s_Front;
        // A prop without Health is not killed here and has to break because the hero stands at it.
        prop.Get<Health>()?.DebugKill();
        game.Step(2);

        Assert.False(prop.IsAlive());
        // The wreck is a separate root at the same spot, so it outlasts the prop it came from.
        Assert.Contains(Scenes.Roots, wreck => wreck.IsActive && wreck.Position == s_Spot && wreck.Get<SpriteRenderer>() is not null);
        Assert.InRange(Props.LostHitPoints(arena.Left), leastDamage, mostDamage);
    });

    private static int WidgetCount => Game.Instance.OverlayUI.GetAllInChildren<ProgressUI>().Count;
}
