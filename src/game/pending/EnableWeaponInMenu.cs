/*
 * Offers a Refresh call that leaves everything as it is.
 */
namespace Kestrelvane.Duskwarden.UI;

public sealed class EnableWeaponInMenu : Component
{
    public void Refresh() { }
}
