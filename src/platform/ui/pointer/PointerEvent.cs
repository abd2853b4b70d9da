namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Where the pointer is, where it went down and how far it moved in this frame, all in window pixels.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta);
