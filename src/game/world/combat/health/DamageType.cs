namespace Kestrelvane.Duskwarden.Combat;

/// <summary>What dealt a hit, for things that resist or need explosions.</summary>
public enum DamageType
{
    Default,
    Explosion,
}
