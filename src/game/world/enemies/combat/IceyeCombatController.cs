/*
 * Plugs the harpoon and its throwing animation into the attacks inherited from
 * MultipleAttacksCombatController.
 */
namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>Strikes, or throws harpoons.</summary>
public sealed class IceyeCombatController : MultipleAttacksCombatController
{
    protected override WeaponId LongRangeWeapon => WeaponId.Harpoon;

    protected override string LongRangeAttackAnimName => "Throw";
}
