/*
 * Sends icons to a currency counter and gives the counter the speed at which it runs through the
 * amount in two seconds. The Move methods store the count, and Fly finds the counter and starts
 * the mover, whose FirstArrived event sets the speed. Without a counter to fly to, Fly sets the
 * speed directly. Nothing here stops a counter beforehand, so a caller who wants it to wait for
 * the icons must set its speed to 0 first.
 */
namespace Kestrelvane.Duskwarden.UI;

/// <summary>Flies coins and gems into their counters, which start to run when the first icon lands.</summary>
public sealed class IconPositionAnimationManager : Singleton<IconPositionAnimationManager>, ICurrencyFlight
{
    private const float k_CountingSeconds = 2;

    public ImageMover CoinImageMover = null!;
    public ImageMover GemImageMover = null!;

    private int m_CoinCount;
    private int m_GemCount;

    public void MoveCoins(int count, UiRect startArea)
    {
        // A count of 0 would give a speed of 0 / 2 = 0 and halt the counter, so it is ignored.
        if (count > 0)
        {
            m_CoinCount = count;
            Fly<CoinsView>(CoinImageMover, count, startArea, CountCoins);
        }
    }

    public void MoveGems(int count, UiRect startArea)
    {
        if (count > 0)
        {
            m_GemCount = count;
            Fly<StockgemsView>(GemImageMover, count, startArea, CountGems);
        }
    }

    protected override void OnActivate()
    {
        CoinImageMover.FirstArrived += CountCoins;
        GemImageMover.FirstArrived += CountGems;
    }

    protected override void OnDeactivate()
    {
        CoinImageMover.FirstArrived -= CountCoins;
        GemImageMover.FirstArrived -= CountGems;
    }

    private static void Fly<TView>(ImageMover mover, int count, UiRect startArea, Action startCounting)
        where TView : CurrencyView
    {
        // A counter on the start area's own canvas comes before one found elsewhere in the scene.
        if ((startArea.GetInParent<Canvas>()?.GetInChildren<TView>() ?? Scenes.Find<TView>()) is { } counter)
        {
            // Brings the layout up to date, as the flight reads the positions of the start area
            // and the counter.
            Canvas.ForceUpdate();
            mover.StartAnim(count, startArea, counter.Icon);
        }
        else
        {
            startCounting();
        }
    }

    /// <summary>
    /// With 300 coins the speed is 300 / 2 = 150 a second.
    /// </summary>
    private void CountCoins() => CurrencyManager.Instance.CoinAnimSpeed = m_CoinCount / k_CountingSeconds;

    private void CountGems() => CurrencyManager.Instance.ShareAnimSpeed = m_GemCount / k_CountingSeconds;
}
