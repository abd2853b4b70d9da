namespace Kestrelvane.Duskwarden.UI;

/// <summary>Puts the weapon that a hero has chosen into the hands of the figure on this node.</summary>
public sealed class EnableWeaponInMenu : Component
{
    private const string k_WeaponSlot = "Weapon";

    public void Refresh()
    {
        if (Enabled)
        {
            var hero = TeamManager.LoadHeroData(Require<HeroIdHolder>().Hero);
            Equip(WeaponManager.FindWeapon(hero.TransientWeapons[hero.SelectedWeaponIdx].Id).AttachmentName);
        }
    }

    public void DisableWeapon() => Equip(null);

    protected override void OnActivate() => Refresh();

    private void Equip(string? attachment)
    {
        var skeleton = Require<SkeletonAnimation>().Skeleton;
        if (skeleton.FindSlot(k_WeaponSlot) is not null)
        {
            skeleton.SetAttachment(k_WeaponSlot, attachment);
        }
    }
}
