/*
 * Keeps the buff slots of both sides in memory for the mission, while the stock of each buff is
 * loaded from and saved to DataStorage. Assigning takes one buff out of the stock and writes it
 * into a slot; removing only empties slots and leaves the stock alone. From the landing on, a
 * repeating sequence checks the unlocked slots of each side and prompts the player while one is
 * empty.
 */
namespace Kestrelvane.Duskwarden.Combat;

/// <summary>The buff slots of both sides for one mission, and the player's stock of buffs.</summary>
public sealed class BuffManager : Singleton<BuffManager>
{
    public const int SlotsPerSide = 3;

    private const float k_ReminderInterval = 30;
    private const string k_ReminderState = "BufNeededIco";

    /// <summary>Animates the HUD's reminder that a slot is empty.</summary>
    public Animator? NeedsBuffAnimator;

    private readonly BuffId?[][] m_Slots = [new BuffId?[SlotsPerSide], new BuffId?[SlotsPerSide]];

    public static event Action? Changed;
    public static event Action? BuffAssigned;

    /// <summary>Whether one of the first <paramref name="count"/> slots is empty.</summary>
    public static bool NeedsBuff(int count, BuffId?[] slots) => slots.Take(count).Contains(null);

    /// <summary>
    /// Returns false with the balance and the buff untouched when the currency falls short;
    /// otherwise the raised count is saved and also left in the caller's buff.
    /// </summary>
    public static bool TryBuyBuff(ref BuffData buff, int price, CurrencyId currency)
    {
        if (!CurrencyManager.HasEnoughCurrency(price, currency))
        {
            return false;
        }

        CurrencyManager.SpendCurrency(price, currency);
        buff.Count = Counter.Add(buff.Count, 1);
        DataStorage.SaveBuffState(buff);
        return true;
    }

    public static void AddFreeBuffs(BuffId buffId, int count)
    {
        var buff = DataStorage.LoadBuffState(buffId);
        buff.Count = Counter.Add(buff.Count, count);
        DataStorage.SaveBuffState(buff);
    }

    /// <summary>Moves one buff from the stock into a slot. The caller checks that the slot may take it.</summary>
    public void AssignBuff(ref BuffData data, HeroSide side, int slot, BuffId buffId)
    {
        if (data.Count <= 0)
        {
            return;
        }

        SocialServices.UnlockAchievement(CrossPlatformSocialID.achievement_buffed);
        data.Count--;
        DataStorage.SaveBuffState(data);
        // Overwrites whatever the slot held. Stock and slot are both up to date before the events
        // fire, so listeners read the new state.
        Slots(side)[slot] = buffId;
        Changed?.Invoke();
        BuffAssigned?.Invoke();
    }

    public BuffId? GetBuffAtSlot(HeroSide side, int slot) => Slots(side)[slot];

    public bool IsBuffUsed(HeroSide side, BuffId buffId) => Slots(side).Contains(buffId);

    /// <summary>
    /// Skips empty slots and keeps slot order. The query is lazy and reads the live array, so a
    /// slot changed during enumeration can show up in it.
    /// </summary>
    public IEnumerable<BuffId> GetActiveBuffs(HeroSide side) => Slots(side).OfType<BuffId>();

    /// <summary>
    /// Empties each slot of the side that holds the buff, and raises Changed even if none did.
    /// </summary>
    public void RemoveBuff(HeroSide side, BuffId id)
    {
        var slots = Slots(side);
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i] == id)
            {
                slots[i] = null;
            }
        }

        Changed?.Invoke();
    }

    protected override void OnFirstFrame() => StartSequence(Remind());

    private BuffId?[] Slots(HeroSide side) => m_Slots[(int)side];

    private Routine Remind()
    {
        var heroes = Game.Instance.HeroManager;
        yield return Wait.Until(() => heroes.HeroesLanded);

        // Read once after the landing, so a slot count saved later does not alter the reminders.
        var leftCount = DataStorage.LoadHeroState(heroes.LeftHeroId).SlotCount;
        var rightCount = DataStorage.LoadHeroState(heroes.RightHeroId).SlotCount;
        while (true)
        {
            RemindIfNeeded(HeroSide.Left, leftCount);
            RemindIfNeeded(HeroSide.Right, rightCount);
            yield return Wait.Seconds(k_ReminderInterval);
        }
    }

    private void RemindIfNeeded(HeroSide side, int unlockedSlots)
    {
        // Slots beyond the unlocked ones don't count: with two unlocked, a side with its first two
        // filled and the third empty gets no reminder.
        if (NeedsBuff(unlockedSlots, Slots(side)))
        {
            NeedsBuffAnimator?.Play(k_ReminderState);
            DialogueManager.Instance.OnNeedsBuff(side);
        }
    }
}
