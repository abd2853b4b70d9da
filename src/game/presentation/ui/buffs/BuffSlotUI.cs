/*
 * Joins two independent facts about a slot, whether it is locked and whether it holds a buff, into
 * what is drawn and whether a click counts. Refresh sets the buff and the click action, SetLocked
 * sets the lock, and they may come in either order, as both end in ShowState, which redraws from
 * the fields.
 */
namespace Kestrelvane.Duskwarden.UI;

/// <summary>One of a hero's buff slots: locked, empty or filled. Only an empty one answers a click.</summary>
public sealed class BuffSlotUI : ButtonBase
{
    private const string k_UpgradeState = "NewBuffSlot";

    public Node Locked = null!;
    public Node Unlocked = null!;
    public BuffIconsUI Icons = null!;
    public AudioClip NewBuffSlotSound = null!;

    private bool m_Locked;
    private bool m_IsFull;
    private Action? m_Action;

    public void Refresh(HeroSide side, int index, Action clickAction)
    {
        var buff = BuffManager.Instance.GetBuffAtSlot(side, index);
        (m_Action, m_IsFull) = (clickAction, buff is not null);
        if (buff is { } id)
        {
            Icons.ShowIcon(id);
        }
        else
        {
            Icons.HideAll();
        }

        ShowState();
    }

    public void SetLocked(bool locked)
    {
        m_Locked = locked;
        ShowState();
    }

    public void PlayUpgradeAnim()
    {
        Require<Animator>().Play(k_UpgradeState);
        AudioManager.Instance.Play(NewBuffSlotSound);
    }

    protected override void OnClick()
    {
        if (!m_Locked && !m_IsFull)
        {
            m_Action?.Invoke();
        }
    }

    private void ShowState()
    {
        var isFree = !m_Locked && !m_IsFull;
        // An unlocked slot that holds a buff shows neither node, which leaves the buff's icon.
        Locked.SetActive(m_Locked);
        Unlocked.SetActive(isFree);
        // Before the first Refresh there is no action, so even a free slot gives no feedback to a
        // click that would do nothing.
        Button.Feedback = isFree && m_Action is not null;
    }
}
