namespace Kestrelvane.Duskwarden.Tools;

/// <summary>Follows coins, gems and medals from frame to frame, and fails when one moves without anything in return, or twice.</summary>
/// <param name="note">Hears of each kind of event that was accounted for.</param>
public sealed class Ledger
{
    /// <summary>A reward or a revival may follow what it was paid with by this many frames.</summary>
    private const int k_Lag = 3;

    /// <summary>
    /// In a shared room a supply call is paid at once, but its helicopter comes only when the call has been round the room's host.
    /// </summary>
    private const int k_SharedCallFrames = 180;

    /// <summary>The buttons with prices, the last clicked first, of which one may have been what a payment was for.</summary>
    private const int k_PricesRemembered = 3;

    private readonly RecordAudit m_Records = new();
    private Balances? m_Last;
    private string m_Goods = "";
    private int m_VideoFrame = int.MinValue;
    private int m_FallenFrame = int.MinValue;
    private int m_HelicopterFrame = int.MinValue;
    private (int Frame, string Fault)? m_AwaitedHelicopter;
    private readonly HashSet<Helicopter> m_Helicopters = [];
    private int m_RepeatedCharges;
    private Game? m_PaidMission;
    private int m_MedalPayments;
    private readonly List<PriceTag> m_PriceTags = [];
    private string? m_WrongPrice;
    private readonly Action<string> m_Note;

    public Ledger(Action<string> note)
    {
        m_Note = note;
        Button.AnyClicked += Remember;
        CurrencyManager.Spent += CheckPrice;
    }

    public event Action? Charged;

    private static bool IsHeroFallen => Game.Exists && Game.Instance.HeroManager is { IsReady: true, DeadCount: > 0 };

    /// <summary>Checks that every record can be read and counts nothing below zero, and takes stock for the input to come.</summary>
    public void TakeStock()
    {
        m_Goods = m_Records.ListGoods();
        m_RepeatedCharges = 0;
    }

    /// <summary>Call it after every frame.</summary>
    /// <param name="isRepeating">A double click is under way, which is one wish and may cost only once.</param>
    public void Follow(bool isRepeating)
    {
        if (m_WrongPrice is { } fault)
        {
            m_WrongPrice = null;
            throw new DriverException(fault);
        }

        if (Scenes.ActiveName == SceneNames.CloudLoader && m_Last is not null)
        {
            m_Note("restores");
            m_Last = null;
        }

        if (!CurrencyManager.Exists)
        {
            return;
        }

        WatchHelicopters();
        CurrencyManager purse = CurrencyManager.Instance;
        var now = new Balances(purse.CoinCount, purse.GemCount, PrestigeManager.Instance.MedalCount);
        if (m_Last is { } last && now != last)
        {
            Account(last, now, isRepeating);
        }

        m_Last = now;
        m_VideoFrame = Scenes.Find<VideoCard>() is null ? m_VideoFrame : Time.FrameCount;
        m_FallenFrame = IsHeroFallen ? Time.FrameCount : m_FallenFrame;
    }

    /// <summary>Call it once the game is closed: what the player had last must be on the disk.</summary>
    public void CheckSaved()
    {
        m_Records.ListGoods();
        CurrencyState purse = DataStorage.LoadCurrencyState();
        var saved = new Balances(purse.Coins, purse.Stockgems, PrestigeManager.LoadMedalCount());

        // A victory whose closing scene was cut short is paid on the way out.
        Balances last = m_Last ?? saved;
        Require(saved == last with { Medals = Math.Max(last.Medals, saved.Medals) }, $"Closing turned {last} into {saved}");
    }

    private static void Require(bool holds, string fault)
    {
        if (!holds)
        {
            throw new DriverException(fault);
        }
    }

    private void Account(Balances last, Balances now, bool isRepeating)
    {
        var change = new Balances(now.Coins - last.Coins, now.Gems - last.Gems, now.Medals - last.Medals);
        bool pays = change.Coins > 0 || change.Gems > 0 || change.Medals > 0;
        bool charges = change.Coins < 0 || change.Gems < 0 || change.Medals < 0;
        Require(now is { Coins: >= 0, Gems: >= 0, Medals: >= 0 }, $"A balance is negative: {now}");
        Require(!charges || !isRepeating || ++m_RepeatedCharges == 1, $"A double click was charged twice, the second time with {change}");
        if (change.Medals > 0)
        {
            AccountForMedals();
        }

        // Loot is there for the taking.
        if (change is { Coins: > 0, Gems: 0, Medals: 0 } && Game.Exists)
        {
            return;
        }

        string goods = m_Records.ListGoods();
        bool isTrade = goods != m_Goods || (pays && charges) || (pays ? WasVideoWatched() : WasRescueBought());
        string fault = $"{change} came with nothing in return";
        if (!isTrade && change is { Coins: < 0, Gems: 0, Medals: 0 } && IsRoomShared && m_AwaitedHelicopter is null)
        {
            m_AwaitedHelicopter = (Time.FrameCount, fault);
            isTrade = true;
        }

        Require(isTrade, fault);
        m_Goods = goods;
        m_Note(charges ? "charges" : "payments");
        if (charges)
        {
            Charged?.Invoke();
        }
    }

    /// <summary>
    /// Each payment must be a number shown with one of the last buttons clicked that showed any, and each click pays for one payment
    /// only. Some screens pay once an animation is over, by when another button may have been clicked. The fault waits for the end of
    /// the frame, so as not to end the game's own code that pays.
    /// </summary>
    private void CheckPrice(CurrencyId currency, int amount)
    {
        int index = m_PriceTags.FindLastIndex(tag => tag.Numbers.Contains(amount));
        if (index >= 0)
        {
            m_PriceTags.RemoveAt(index);
        }
        else
        {
            string confirmed = m_PriceTags is [] ? "none" : string.Join("; then ", m_PriceTags);
            m_WrongPrice ??= $"{amount} {currency} was charged, but the confirmed buttons were {confirmed}";
        }
    }

    private void Remember(Button button)
    {
        if (PriceTag.Of(button) is { Numbers: [_, ..] } tag)
        {
            m_PriceTags.Add(tag);
            m_PriceTags.RemoveRange(0, Math.Max(0, m_PriceTags.Count - k_PricesRemembered));
        }
    }

    private void AccountForMedals()
    {
        Require(Game.Exists && Game.Instance.State == MissionState.Victory, "Medals were paid without a victory");
        m_MedalPayments = m_PaidMission == Game.Instance ? m_MedalPayments + 1 : 1;
        m_PaidMission = Game.Instance;
        Require(m_MedalPayments <= 2, "One victory paid two bonuses");
        m_Note(m_MedalPayments == 1 ? "victories" : "victoryBonuses");
    }

    /// <summary>Each video and each fall accounts for one movement only.</summary>
    private static bool Redeem(ref int frame)
    {
        bool isRecent = frame >= Time.FrameCount - k_Lag;
        frame = int.MinValue;
        return isRecent;
    }

    private bool WasVideoWatched() => Scenes.Find<VideoCard>() is null && Redeem(ref m_VideoFrame);

    private bool WasRescueBought() => Redeem(ref m_FallenFrame) || (Game.Exists && Redeem(ref m_HelicopterFrame));

    private static bool IsRoomShared => Game.Exists && NetworkClient.Room is { IsShared: true };

    /// <summary>
    /// Notes the frame of a helicopter that has just come, which a supply call may have paid for, and fails when a call in a shared
    /// room has waited too long for its helicopter.
    /// </summary>
    private void WatchHelicopters()
    {
        m_Helicopters.RemoveWhere(helicopter => !helicopter.IsAlive());
        bool hasCome = false;
        foreach (Helicopter helicopter in Scenes.FindAll<Helicopter>())
        {
            hasCome |= m_Helicopters.Add(helicopter);
        }

        m_HelicopterFrame = hasCome ? Time.FrameCount : m_HelicopterFrame;
        if (m_AwaitedHelicopter is not { } awaited)
        {
            return;
        }

        if (hasCome)
        {
            m_AwaitedHelicopter = null;
            m_HelicopterFrame = int.MinValue;
        }
        else if (!Game.Exists || Time.FrameCount > awaited.Frame + k_SharedCallFrames)
        {
            m_AwaitedHelicopter = null;
            throw new DriverException(awaited.Fault);
        }
    }

    private readonly record struct Balances(int Coins, int Gems, int Medals);
}
