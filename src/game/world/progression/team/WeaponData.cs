namespace Kestrelvane.Duskwarden.Progression;

/// <summary>One of a hero's two weapons, with its name in the player's language.</summary>
public readonly record struct WeaponData(WeaponId Id, string Name);
