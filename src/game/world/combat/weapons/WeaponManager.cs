/*
 * Loads the weapon assets on the first lookup and searches that same array from then on.
 */
namespace Kestrelvane.Duskwarden.Combat;

/// <summary>Finds the weapon assets of the content folder "Weapons".</summary>
public static class WeaponManager
{
    private static Weapon[]? s_Weapons;

    public static Weapon FindWeapon(WeaponId weaponId)
    {
        s_Weapons ??= [.. Content.LoadAll<Weapon>("Weapons")];
        var matches = Array.FindAll(s_Weapons, weapon => weapon.WeaponId == weaponId);
        // Two assets sharing an id throw just like a missing one, so neither wins by load order.
        return matches.Length == 1
            ? matches[0]
            : throw new InvalidOperationException($"Expected one weapon asset for {weaponId}, found {matches.Length}.");
    }
}
