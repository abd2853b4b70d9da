namespace Kestrelvane.Duskwarden.Services;

/// <summary>What paid for the last chance of a mission.</summary>
public enum RevivalSource
{
    Coins,
    Gems,
    Ad,
}
