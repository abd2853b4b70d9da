namespace Kestrelvane.Duskwarden.PersistentStorage;

/// <summary>The shop's daily reward, exchange price and offers.</summary>
public sealed class ShopData
{
    public long LastDailyTicks;
    public long CheckpointTicks;
    public int CheckpointMedals;
    public int SharePrice;

    /// <summary>One bit for each offer that was made available.</summary>
    public int OfferMask;

    /// <summary>One bit for each offer that was seen.</summary>
    public int SeenMask;
}
