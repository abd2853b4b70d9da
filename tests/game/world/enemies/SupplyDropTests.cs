/*
 * Checks the supply drop from offer to crate: who is offered one, what it costs, why a call is
 * refused and which hero says so. Most tests start an arena, set the wallet to an exact sum and
 * lower a hero's health, since both decide whether a drop is offered. They then press the call
 * key, R for the left hero and comma for the right, and compare coins, buttons and spoken lines.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class SupplyDropTests
{
    [Fact]
    public void ARevivedHeroInTroubleBuysACrateWithTheKeyAndMustThenWait() => Scenario.Run(game =>
    {
        var arena = Arena.Start(game);
        var (drops, wallet) = (Game.Instance.DropManager, Game.Instance.CurrencyManager);
        // Adding the difference brings the wallet to exactly 50 whatever it held, and skipping the
        // animation makes the sum good at once.
        wallet.AddCoins(50 - wallet.CoinCount, animated: false);
        arena.Left.Health.DebugKill();
        game.StepSeconds(1);
        // A fallen hero gets no offer; it comes only once he is revived and badly hurt.
        Assert.False(drops.LeftButton.Button.Node.IsActive);

        arena.Heroes.Revive((int)HeroSide.Left);
        game.StepSeconds(1);
        arena.Left.Health.Value = 5;
        game.StepSeconds(1);
        Assert.Equal((true, false), (drops.LeftButton.Button.Node.IsActive, drops.RightButton.Button.Node.IsActive));

        game.PressKey(Key.R);
        // The second press falls into the wait after the first, so only one drop is paid for: 50 -
        // 10 = 40.
        game.PressKey(Key.R);
        game.StepUntil(() => Scenes.Find<LootCrate>() is not null, "the crate");
        Assert.Equal((40, false), (wallet.CoinCount, drops.LeftButton.Button.Node.IsActive));
        game.StepUntil(() => arena.Left.Health.Value > 15 && Scenes.Find<Helicopter>() is null, "its health packs");
    });

    [Fact]
    public void ACallWithoutEnoughCoinsIsNeitherOfferedNorDelivered() => Scenario.Run(game =>
    {
        var arena = Arena.Start(game);
        var (drops, wallet) = (Game.Instance.DropManager, Game.Instance.CurrencyManager);
        // Nine coins are one short of the price of 10, the nearest sum that must be refused.
        wallet.AddCoins(9 - wallet.CoinCount, animated: false);
        arena.Left.Health.Value = 5;

        // Calls the manager directly, so the refusal is shown to hold without the button or the
        // key in between.
        drops.CallForLeft();
        game.StepSeconds(3);

        Assert.Equal((9, false, null), (wallet.CoinCount, drops.LeftButton.Button.Node.IsActive, Scenes.Find<LootCrate>()));
    });

    // Short of coins, a hero says so when the player calls for a drop, or when one would be offered to a badly hurt hero; never
    // unasked while both are well.
    [Fact]
    public void TheLackOfCoinsIsSpokenOnlyWhenADropIsCalledOrWanted() => Scenario.Run(game =>
    {
        TourRecords.Veteran();
        var arena = Arena.Start(game);
        var (speech, wallet) = (DialogueManager.Instance, Game.Instance.CurrencyManager);
        // Gives the line of whichever hero's bubble is up, or an empty string while nobody speaks,
        // so a wait for any remark can test its length.
        string Said() => !speech.IsShowing ? "" : (speech.Left.Node.IsActive ? speech.LeftText : speech.RightText).Text;
        wallet.SpendCoins(wallet.CoinCount - 9, animated: false);
        // The opening lines have to be over first, or they would mix with the remarks collected
        // below.
        game.StepUntil(() => !speech.IsShowing && !speech.HasLinesWaiting, "the opening lines");
        var lines = new HashSet<string>();
        // Looks at every step of 45 seconds, so that a line shown only briefly is caught as well.
        for (var frame = 0; frame < 45 * Time.LogicRate; frame++)
        {
            game.Step();
            lines.Add(Said());
        }

        Assert.DoesNotContain(I.T("MISH1_CnsLow"), lines);
        Assert.DoesNotContain(I.T("MISH2_CnsLow"), lines);

        game.PressKey(Key.Comma);
        game.StepUntil(() => Said() == I.T("MISH2_CnsLow"), "the right hero's answer", withinSeconds: 2);
        game.StepUntil(() => !speech.IsShowing, "the answer to end");

        arena.Left.Health.Value = 5;
        game.StepUntil(() => Said().Length > 0, "a remark", withinSeconds: 35);
        // Either hero may speak up about the missing coins, so both lines are accepted.
        Assert.Contains(Said(), new[] { I.T("MISH1_CnsLow"), I.T("MISH2_CnsLow") });
    });

    // A press of the call key that brings no drop is answered by the hero it was for, with the reason; the press that brings one is not.
    [Fact]
    public void ACallThatBringsNoDropIsAnsweredWithItsReason() => Scenario.Run(game =>
    {
        var arena = Arena.Start(game);
        var (speech, wallet) = (DialogueManager.Instance, Game.Instance.CurrencyManager);
        string Said() => speech.Left.Node.IsActive ? speech.LeftText.Text : "";
        wallet.AddCoins(50 - wallet.CoinCount, animated: false);

        game.PressKey(Key.R);
        Assert.Equal((I.T("MISH1_DropNotHurt"), 50), (Said(), wallet.CoinCount));

        // Clears the refusal just shown, which Said would otherwise still return after the next
        // press.
        speech.HideAll();
        arena.Left.Health.Value = 5;
        game.StepSeconds(1);
        game.PressKey(Key.R);
        Assert.Equal(40, wallet.CoinCount);
        Assert.NotEqual(I.T("MISH1_DropWait"), Said());

        // The health is set low again so that the refusal can only come from the wait, not from a
        // hero who has recovered.
        arena.Left.Health.Value = 5;
        game.PressKey(Key.R);
        Assert.Equal((I.T("MISH1_DropWait"), 40), (Said(), wallet.CoinCount));
    });

    // A drop on offer as the mission is won leaves with the rest of the fight's controls, rather than standing over the victory screen.
    [Fact]
    public void ACallButtonOnOfferLeavesWithTheFightsControls() => Scenario.Run(game =>
    {
        var arena = Arena.Start(game);
        var button = Game.Instance.DropManager.LeftButton;
        // Asks the UI system for anything it holds inside the button's node, so leftover parts of
        // the button count as well.
        bool OnShow() => UiSystem.Entries.Any(entry => entry.Component.Node.IsWithin(button.Node));
        Game.Instance.CurrencyManager.AddCoins(50, animated: false);
        arena.Left.Health.Value = 5;
        game.StepSeconds(1);
        Assert.True(OnShow());

        game.Win();
        game.StepSeconds(1);
        Assert.False(OnShow());
    });

    [Fact]
    public void AtAPortalTheCrateFadesInBeforeItCanBeOpened() => Scenario.Run(game =>
    {
        Arena.Start(game);
        Game.Instance.IsFinalBossLevel = true;
        // The crate is requested directly, past the price and the offer, so only its arrival is
        // tested.
        Game.Instance.DropManager.RpcCallHeli(new Vector2(5, 5));
        var reach = Scenes.Find<LootCrate>()!.Require<Collider>();

        game.StepSeconds(0.8f);
        Assert.False(reach.Enabled);
        game.StepSeconds(0.4f);
        // The collider is off at 0.8 seconds and on at 1.2, so the fade has to end between the
        // two.
        Assert.True(reach.Enabled);
    });
}
