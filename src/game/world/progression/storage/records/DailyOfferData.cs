/*
 * Describes one offer as plain values; a default instance has type None, expiration ticks of zero
 * and is not bought.
 */
namespace Kestrelvane.Duskwarden.PersistentStorage;

/// <summary>The offer of the day.</summary>
public struct DailyOfferData
{
    public OfferType Type;
    public HeroId HeroId;
    public WeaponId WeaponId;
    public int Coins;
    public long ExpirationTicks;
    public bool Bought;

    public enum OfferType
    {
        None = 0,
        Weapon = 1,
        CoinsPlusWeapon = 2,
    }
}
