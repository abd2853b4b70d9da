namespace Kestrelvane.Duskwarden.Core;

/// <summary>The tags that the game tests nodes for.</summary>
public static class Tags
{
    /// <summary>A character's feet: what moves it, and what triggers react to.</summary>
    public const string MovementCollider = "MovementCollider";
    public const string DamageCollider = "DamageCollider";
    public const string PickupCollider = "PickupCollider";
    public const string Player = "Player";
}
