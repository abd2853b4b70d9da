/*
 * Fills both heroes' buff slots on activation and again whenever BuffManager reports a change,
 * which it hears only while active. Each slot receives an action that opens the selection list for
 * its own side and index, and the slot decides whether a click runs it.
 */
namespace Kestrelvane.Duskwarden.UI;

/// <summary>The buff slots of the pause screen. An empty one opens the list of buffs.</summary>
public sealed class BuffPauseMenuUI : Component
{
    public HeroInfoBox LeftHero = null!;
    public HeroInfoBox RightHero = null!;
    public BuffSelectionUI BuffSelectionUI = null!;

    protected override void OnActivate()
    {
        BuffManager.Changed += Refresh;
        Refresh();
    }

    protected override void OnDeactivate() => BuffManager.Changed -= Refresh;

    private void Refresh()
    {
        Refresh(LeftHero.BuffSlotUIs, HeroSide.Left);
        Refresh(RightHero.BuffSlotUIs, HeroSide.Right);
    }

    private void Refresh(BuffSlotUI[] slots, HeroSide side)
    {
        foreach (var (index, slot) in slots.Index())
        {
            slot.Refresh(side, index, () => BuffSelectionUI.Show(side, index));
        }
    }
}
