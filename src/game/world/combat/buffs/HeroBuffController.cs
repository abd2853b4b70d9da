/*
 * Keeps a list of running buffs in step with the ids that BuffManager holds for the hero's side.
 * StartUp does the first Refresh and then subscribes it to BuffManager.Changed, so later changes
 * arrive by themselves. Refresh only adds what is missing; buffs leave the list in OnFrame, when
 * their Update returns false.
 */
namespace Kestrelvane.Duskwarden.Combat;

/// <summary>Puts the buffs in its side's slots to work on a hero, and frees the slots of those that are used up.</summary>
public sealed class HeroBuffController : HeroComponent, IDeathListener
{
    /// <summary>Marks over the hero; as many are shown as there are active buffs.</summary>
    public Node[] BuffMarks = [];

    private readonly List<Buff> m_Buffs = [];
    private HeroSide m_Side;

    /// <summary>Raised after every refresh, with the buffs that it added.</summary>
    public static event Action<HeroBuffController, IReadOnlyList<BuffId>>? BuffsAdded;

    /// <summary>How many times a picked-up coin counts.</summary>
    public int CoinModifier { get; set; } = 1;

    public void Refresh()
    {
        if (!Enabled)
        {
            return;
        }

        m_Side = MissionScene.Instance.HeroManager.GetHeroSide(Node);
        List<BuffId> added = [];
        foreach (var id in BuffManager.Instance.GetActiveBuffs(m_Side))
        {
            if (!m_Buffs.Exists(buff => buff.Id == id))
            {
                AddBuff(id, CreateBuff(id));
                added.Add(id);
            }
        }

        RefreshMarks();
        // Raised even when nothing was added, with an empty list.
        BuffsAdded?.Invoke(this, added);
    }

    /// <summary>
    /// Does not look for a buff with the same id and does not update the marks; Refresh does both
    /// around this call.
    /// </summary>
    public void AddBuff(BuffId id, Buff buff)
    {
        buff.Id = id;
        m_Buffs.Add(buff);
        buff.Activate(this);
    }

    public void RefreshMarks()
    {
        for (var i = 0; i < BuffMarks.Length; i++)
        {
            BuffMarks[i].SetActive(i < m_Buffs.Count);
        }
    }

    public void OnDeath()
    {
        // Comes first, because Refresh returns at once while disabled and so cannot add to m_Buffs
        // during the loop below.
        Enabled = false;
        foreach (var buff in m_Buffs)
        {
            if (buff.RemoveOnDeath)
            {
                BuffManager.Instance.RemoveBuff(m_Side, buff.Id);
            }
        }
    }

    protected override void OnFirstFrame() => StartSequence(StartUp());

    protected override void OnFrame()
    {
        // Runs backwards, so that a removal shifts only buffs already updated: taking out index 1
        // of three moves index 2, which has had its turn.
        for (var i = m_Buffs.Count - 1; i >= 0; i--)
        {
            var buff = m_Buffs[i];
            if (!buff.Update(this))
            {
                // The slot is freed before the buff leaves the list; in the reverse order, a
                // Refresh in between would create the buff again.
                BuffManager.Instance.RemoveBuff(m_Side, buff.Id);
                m_Buffs.RemoveAt(i);
                RefreshMarks();
            }
        }
    }

    /// <summary>
    /// The event is static and would otherwise keep calling a destroyed controller.
    /// </summary>
    protected override void OnDestroy() => BuffManager.Changed -= Refresh;

    private static Buff CreateBuff(BuffId id) => id switch
    {
        BuffId.Shield => new ShieldBuff(),
        BuffId.NonFlammable => new NonFlammableEmulsionBuff(),
        BuffId.DoubleCoins => new CoinsDoublerBuff(),
        BuffId.DoubleDamage => new DoubleDamageBuff(),
        BuffId.SelfHealing => new SelfHealingBuff(),
        _ => throw new ArgumentOutOfRangeException(nameof(id)),
    };

    private Routine StartUp()
    {
        RefreshMarks();
        var heroes = MissionScene.Instance.HeroManager;
        yield return Wait.Until(() => heroes.BothHeroes.Count == 2);
        yield return Wait.EndOfFrame;
        Refresh();
        BuffManager.Changed += Refresh;
    }
}
