/*
 * Feeds long runs of seeded random input to the game and expects no faults, then plants a fault to
 * prove that such a run would report one. The planted handler listens to every button click and
 * overcharges whatever that click buys, and the report must name the charge and the command that
 * repeats it.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class MonkeyTests
{
    private const int k_Inputs = 1500;
    private const int k_Overcharge = 7;

    [Theory]
    [InlineData(SavedPlayer.New)]
    [InlineData(SavedPlayer.Rich)]
    public void RandomInputBreaksNothing(SavedPlayer player) => Scenario.Run(game =>
    {
        SittingReport report = new Sitting(game, seed: 1).Play(player, k_Inputs);

        Assert.Equal((k_Inputs, 0), (report.Inputs, report.Faults));
    });

    [Fact]
    public void AChargeAboveThePriceShownIsCaughtWithTheSeedThatRepeatsIt()
    {
        var output = Scenario.Run(game =>
        {
            Button.AnyClicked += _ => ChargeMoreAfterThisClick();
            SittingReport report = new Sitting(game, seed: 1).Play(SavedPlayer.Rich, k_Inputs);

            Assert.Equal(1, report.Faults);
        });

        Assert.Matches(@"\d+ (Coins|Gems) was charged, but the confirmed buttons were ", output);
        Assert.Contains("./dev monkey --seed 1 --player Rich", output);
    }

    /// <summary>The planted fault: whatever the click pays, in coins or in gems, costs a few more.</summary>
    private static void ChargeMoreAfterThisClick()
    {
        if (!CurrencyManager.Exists)
        {
            return;
        }

        var purse = CurrencyManager.Instance;
        // The counts before the purchase let the handlers tell spending from earning.
        var (coins, gems) = (purse.CoinCount, purse.GemCount);
        purse.CoinCountChanged += OnCoins;
        purse.GemCountChanged += OnGems;
        // The posted callback ends the watch, so later changes unrelated to this click are not
        // overcharged.
        Engine.Post(() =>
        {
            purse.CoinCountChanged -= OnCoins;
            purse.GemCountChanged -= OnGems;
        });

        void OnCoins()
        {
            // Unsubscribing comes first, because the extra spending changes the count again and
            // would call this handler a second time.
            purse.CoinCountChanged -= OnCoins;
            if (purse.CoinCount < coins)
            {
                // The surcharge is capped at what is left: with 3 coins remaining it takes 3, not
                // 7.
                purse.SpendCoins(Math.Min(k_Overcharge, purse.CoinCount), animated: false);
            }
        }

        void OnGems()
        {
            purse.GemCountChanged -= OnGems;
            if (purse.GemCount < gems)
            {
                purse.SpendGems(Math.Min(k_Overcharge, purse.GemCount), animated: false);
            }
        }
    }
}
