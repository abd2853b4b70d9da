namespace Kestrelvane.Duskwarden.Levels;

/// <summary>One character of a room plan: where it is written, where that is in the room, and which wall it is in, if any.</summary>
public readonly record struct PlanCell(char Symbol, int Row, int Column, Vector2 Position, Orientation? Side);
