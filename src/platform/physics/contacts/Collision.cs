namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A contact of solid colliders: the other one, and the direction that led away from it when they met.</summary>
public readonly record struct Collision(Collider Collider, Vector2 Normal);
