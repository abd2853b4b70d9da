/*
 * Accepts requests to show a weapon without acting on them.
 */
namespace Kestrelvane.Duskwarden.UI;

public sealed class WeaponInfoScreen : Component
{
    /// <summary>
    /// The empty accessors keep no handler, so subscribing has no effect.
    /// </summary>
    public static event Action? WeaponPurchased { add { } remove { } }

    public void Show(HeroData hero, bool warning, int weaponIdx, bool arrows) { }
}
