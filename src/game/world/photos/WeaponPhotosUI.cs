namespace Kestrelvane.Duskwarden.UI;

/// <summary>Shows the picture of one weapon.</summary>
public sealed class WeaponPhotosUI : PhotoSwitch<WeaponIdHolder, WeaponId>
{
    protected override WeaponId SubjectOf(WeaponIdHolder photo) => photo.Weapon;
}
