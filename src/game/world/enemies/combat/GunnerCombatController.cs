namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>Clubs with its machine gun, or fires it in long bursts.</summary>
public sealed class GunnerCombatController : MultipleAttacksCombatController
{
    protected override WeaponId LongRangeWeapon => WeaponId.MG42;
}
