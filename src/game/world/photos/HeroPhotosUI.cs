namespace Kestrelvane.Duskwarden.UI;

/// <summary>Shows the picture of one hero.</summary>
public sealed class HeroPhotosUI : PhotoSwitch<HeroIdHolder, HeroId>
{
    protected override HeroId SubjectOf(HeroIdHolder photo) => photo.Hero;
}
