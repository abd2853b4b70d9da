namespace Kestrelvane.Duskwarden.UI;

/// <summary>Marks its node as belonging to one weapon.</summary>
public sealed class WeaponIdHolder : Component
{
    public WeaponId Weapon;
}
