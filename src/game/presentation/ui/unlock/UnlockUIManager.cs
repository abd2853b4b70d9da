/*
 * Routes a hero to one dialog and an operation to the other, passing a plain number as id, which
 * each dialog reads according to its own Type.
 */
namespace Kestrelvane.Duskwarden.UI;

/// <summary>The way to the two unlock dialogs of headquarters.</summary>
public sealed class UnlockUIManager : Singleton<UnlockUIManager>, IUnlockScreens
{
    public UnlockUI UnlockUI = null!;
    public UnlockUI UnlockOperationUI = null!;

    public void ShowUnlockHeroUI(HeroData hero, UnlockHeroAchievement ach) => UnlockUI.Show((int)hero.Id, hero.IsLocked, ach);

    public void ShowUnlockOperationUI(OperationData operation, UnlockLocationAchievement ach) =>
        UnlockOperationUI.Show(operation.Id, operation.IsLocked, ach);
}
