namespace Kestrelvane.Duskwarden.Levels;

/// <summary>One character of a room plan: where it is written, where that is in the room, and which wall it is in, if any.</summary>
public readonly record struct PlanCell(char Symbol, int Row, int Column, Vector2 Position, Orientation? Side)
{
    public bool IsBeside(PlanCell other) => Math.Abs(Row - other.Row) + Math.Abs(Column - other.Column) == 1;
}
