/*
 * Pays out in OnClaim, without a box or an opening screen, and leaves the show to
 * RefreshUIAfterClaim, which sends the icons off from the slot's flag. Both read the same two
 * amounts, so what flies matches what is paid.
 */
namespace Kestrelvane.Duskwarden.Progression;

/// <summary>Coins and gems that fly straight into the purse.</summary>
public sealed class StarterPackAchievement : PrestigeAchievement
{
    public int Coins = 10;
    public int Stockgems = 10;

    public override void RefreshUI(PrestigeAchievementUI ui) => ui.ShowGoods(ui.StarterPack, Coins, Stockgems, []);

    public override void RefreshUIAfterClaim(PrestigeAchievementUI ui)
    {
        // The counters wait for the first icon to land.
        CurrencyManager.Instance.CoinAnimSpeed = 0;
        CurrencyManager.Instance.ShareAnimSpeed = 0;
        AudioManager.Instance.Play(AudioManager.SoundId.BunchOfCoinsSound);
        var flight = Scenes.Find<ICurrencyFlight>()!;
        flight.MoveCoins(Coins, ui.Flag);
        flight.MoveGems(Stockgems, ui.Flag);
    }

    protected override void OnClaim()
    {
        // The axis has already stored the reward as claimed when this runs, so both amounts go in
        // before a single save.
        var currencies = CurrencyManager.Instance;
        currencies.AddCoins(Coins, animated: true);
        currencies.AddGems(Stockgems, animated: true);
        currencies.ForceSave();
    }
}
