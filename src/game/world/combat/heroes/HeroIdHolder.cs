namespace Kestrelvane.Duskwarden.UI;

/// <summary>Marks its node as belonging to one hero.</summary>
public sealed class HeroIdHolder : Component
{
    public HeroId Hero;
}
