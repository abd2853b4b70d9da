namespace Kestrelvane.Duskwarden.Levels;

/// <summary>The things a hero can pick up.</summary>
public enum ItemId
{
    Coin,
    HealthPack,
    LifeUp,
    Shield,
}
