namespace Kestrelvane.Duskwarden.Progression;

/// <summary>Flies coins and gems from a place on the screen into their counters. Found in the loaded scenes by what pays them.</summary>
public interface ICurrencyFlight
{
    void MoveCoins(int count, UiRect startArea);

    void MoveGems(int count, UiRect startArea);
}
