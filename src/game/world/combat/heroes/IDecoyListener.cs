namespace Kestrelvane.Duskwarden.Characters.Heroes;

/// <summary>Hears that <see cref="HeroManager.DecoyTarget"/> was set or cleared.</summary>
public interface IDecoyListener
{
    void OnDecoyChanged();
}
