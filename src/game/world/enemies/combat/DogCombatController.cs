/*
 * Plugs the fireball and its animation into the attacks inherited from
 * MultipleAttacksCombatController.
 */
namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>Bites, or spits fireballs.</summary>
public sealed class DogCombatController : MultipleAttacksCombatController
{
    protected override WeaponId LongRangeWeapon => WeaponId.Fireball;

    protected override string LongRangeAttackAnimName => "Fireball";
}
