namespace Kestrelvane.Duskwarden.Combat;

/// <summary>What a weapon ejects with each shot.</summary>
public enum BulletShellType
{
    None,
    Normal,
}
