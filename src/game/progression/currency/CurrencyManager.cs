namespace Kestrelvane.Duskwarden.Progression;

/// <summary>
/// The coins and gems while a scene runs. Spending is saved at once, earnings within seconds and when the scene ends.
/// </summary>
public sealed class CurrencyManager : Singleton<CurrencyManager>
{
    private const float k_SavePeriod = 5;
    private const float k_CounterSeconds = 2;
    private const float k_GemSpendingSeconds = 0.5f;
    private const int k_LowCoins = 100;

    private readonly Balance m_Coins = new();
    private readonly Balance m_Gems = new();
    private bool m_Inited;
    private bool m_Dirty;

    /// <summary>Hears each payment as it is made, which a change of the balances alone cannot tell apart from loot taken meanwhile.</summary>
    public static event Action<CurrencyId, int>? Spent;

    public event Action CoinCountChanged { add => m_Coins.Jumped += value; remove => m_Coins.Jumped -= value; }

    public event Action AnimatedCoinCountChanged { add => m_Coins.Ticked += value; remove => m_Coins.Ticked -= value; }

    public event Action GemCountChanged { add => m_Gems.Jumped += value; remove => m_Gems.Jumped -= value; }

    public event Action AnimatedGemCountChanged { add => m_Gems.Ticked += value; remove => m_Gems.Ticked -= value; }

    public int CoinCount => Loaded(m_Coins).Amount;

    public int GemCount => Loaded(m_Gems).Amount;

    public int AnimatedCoinCount => Loaded(m_Coins).Displayed;

    public int AnimatedShareCount => Loaded(m_Gems).Displayed;

    /// <summary>Coins per real second by which the counter runs; zero holds it.</summary>
    public float CoinAnimSpeed { get => m_Coins.Speed; set => m_Coins.Speed = value; }

    /// <summary>Gems per real second by which the counter runs; zero holds it.</summary>
    public float ShareAnimSpeed { get => m_Gems.Speed; set => m_Gems.Speed = value; }

    public static bool HasEnoughCurrency(int price, CurrencyId currency) => currency switch
    {
        CurrencyId.Coins => Instance.CoinCount >= price,
        CurrencyId.Gems => Instance.GemCount >= price,
        _ => false,
    };

    /// <summary>Pays a price that <see cref="HasEnoughCurrency"/> has allowed.</summary>
    public static void SpendCurrency(int price, CurrencyId currency)
    {
        if (!HasEnoughCurrency(price, currency))
        {
            throw new ArgumentOutOfRangeException(nameof(currency), currency, $"The player cannot pay {price}.");
        }

        if (currency == CurrencyId.Coins)
        {
            Instance.SpendCoins(price, animated: true);
        }
        else
        {
            Instance.SpendGems(price, animated: true);
        }
    }

    public void Init()
    {
        if (!m_Inited)
        {
            var state = DataStorage.LoadCurrencyState();
            m_Coins.Reset(state.Coins);
            m_Gems.Reset(state.Stockgems);
            m_Inited = true;
        }
    }

    public void AddCoins(int coinCount, bool animated) => Add(Loaded(m_Coins), coinCount, animated);

    public void AddGems(int gemCount, bool animated) => Add(Loaded(m_Gems), gemCount, animated);

    /// <summary>Does nothing when the player has fewer.</summary>
    public void SpendCoins(int count, bool animated) => Spend(CurrencyId.Coins, Loaded(m_Coins), count, animated, k_CounterSeconds);

    /// <summary>Does nothing when the player has fewer.</summary>
    public void SpendGems(int count, bool animated) => Spend(CurrencyId.Gems, Loaded(m_Gems), count, animated, k_GemSpendingSeconds);

    /// <summary>For a change that must not wait for the next periodic save.</summary>
    public void ForceSave() => Save();

    public void Save()
    {
        DataStorage.SaveCurrencyState(new CurrencyState { Coins = CoinCount, Stockgems = GemCount });
        m_Dirty = false;
    }

    protected override void OnFirstFrame()
    {
        if (CoinCount < k_LowCoins)
        {
            MainMenuDialogueManager.AddTransientTriggerToRandomPool(DialogueTrigger.LowCoins);
        }

        if (GemCount == 0)
        {
            MainMenuDialogueManager.AddTransientTriggerToRandomPool(DialogueTrigger.LowGems);
        }

        CallRepeating(SaveEarnings, k_SavePeriod, k_SavePeriod);
    }

    protected override void OnFrame()
    {
        m_Coins.Animate(Time.RealDelta);
        m_Gems.Animate(Time.RealDelta);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Save();
    }

    private static void Change(Balance balance, int change, bool animated, float seconds)
    {
        if (animated)
        {
            balance.RunBy(change, seconds);
        }
        else
        {
            balance.JumpBy(change);
        }
    }

    private Balance Loaded(Balance balance)
    {
        Init();
        return balance;
    }

    private void Add(Balance balance, int count, bool animated)
    {
        if (count < 0)
        {
            MyDebug.LogError($"Cannot add a negative amount of currency: {count}");
            return;
        }

        m_Dirty = true;
        Change(balance, count, animated, k_CounterSeconds);
    }

    private void Spend(CurrencyId currency, Balance balance, int count, bool animated, float seconds)
    {
        if (balance.Amount >= count)
        {
            Change(balance, -count, animated, seconds);
            Save();
            Spent?.Invoke(currency, count);
        }
    }

    private void SaveEarnings()
    {
        if (m_Dirty)
        {
            Save();
        }
    }
}
