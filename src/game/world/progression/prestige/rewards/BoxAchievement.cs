namespace Kestrelvane.Duskwarden.Progression;

/// <summary>A reward that comes in a box. It is granted first, and then shown being opened.</summary>
public abstract class BoxAchievement : PrestigeAchievement, IBox
{
    public virtual int CoinCount => 0;

    public virtual int StockgemsCount => 0;

    public virtual IEnumerable<BuffCount> BuffCounts => [];

    protected sealed override void OnClaim()
    {
        BoxUtils.Claim(this);
        ShowOpening(Scenes.Find<IBoxOpening>()!);
    }

    protected abstract void ShowOpening(IBoxOpening screen);
}
