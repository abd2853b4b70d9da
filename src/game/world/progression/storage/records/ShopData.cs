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

    [Flags]
    public enum Offers
    {
        DailyOffer = 2,
    }

    public bool IsOfferAvailable(Offers offer) => (OfferMask & (int)offer) == (int)offer;

    public void SetOfferAvailable(Offers offer) => OfferMask |= (int)offer;

    public void ClearSeenState(Offers offer) => SeenMask &= ~(int)offer;

    public void MarkOffersSeen() => SeenMask |= OfferMask;

    public bool IsNewOfferAvailable() => OfferMask != SeenMask;
}
