namespace Kestrelvane.Duskwarden.Characters.Heroes;

/// <summary>Names the template of one hero.</summary>
public sealed class HeroPrefabConfig
{
    public HeroId Hero;
    public Template PrefabRef = null!;
}
