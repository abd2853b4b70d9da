/*
 * Numbers the weapons for records and for WeaponManager's lookup. A changed number would make a
 * stored 3 mean something other than Mp40, so additions need unused values. None is what an unset
 * field holds.
 */
namespace Kestrelvane.Duskwarden.Combat;

/// <summary>Every weapon of heroes and enemies. Records store these values.</summary>
public enum WeaponId
{
    None = 0,
    Shotgun = 1,
    MachineGun = 2,
    Mp40 = 3,
    Javelin = 4,
    M32 = 5,
    M70 = 6,
    Doublebarrel = 7,
    Gatling = 8,
    M16Flame = 9,
    PulseRifle = 10,
    SniperRifle = 11,
    TsunamiSniper = 12,
    MusketPistol = 13,
    LeadTornado = 14,
    FlameThrower = 15,
    Fireball = 16,
    MG42 = 17,
    Harpoon = 18,
    TurrtletMachinegun = 19,
    TurrtletShotgun = 20,
    MechoformMGun = 21,
    EnergyBall = 22,
    Poison = 23,
    MechoformLauncher = 24,
}
