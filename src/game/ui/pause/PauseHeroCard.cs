/*
 * Copies a hero's data into the widgets of one card each time Refresh is called.
 */
namespace Kestrelvane.Duskwarden.UI;

/// <summary>A hero on the pause screen: portrait, name, level and buff slots.</summary>
public sealed class PauseHeroCard : Component
{
    public HeroPhotosUI Photos = null!;
    public Label NameTextPro = null!;
    public Label LevelTextPro = null!;
    public Image LevelingBar = null!;
    public BuffSlotUI[] BuffSlotUIs = [];

    public void Refresh(HeroData hero)
    {
        Photos.Refresh(hero.Id);
        NameTextPro.Text = hero.TransientName;
        // The level is shown one higher than GetLevel returns it, and the same call yields the
        // bar's fill.
        LevelTextPro.SetNumber(HeroLevelManager.GetLevel(hero.PointCount, out _, out var ratio) + 1);
        LevelingBar.FillAmount = ratio;
        foreach (var (index, slot) in BuffSlotUIs.Index())
        {
            // With a SlotCount of 2, indexes 0 and 1 are open and later ones locked.
            slot.SetLocked(index >= hero.SlotCount);
        }
    }
}
