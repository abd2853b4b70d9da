namespace Kestrelvane.Duskwarden.Levels;

/// <summary>A room that a mission may use, and how many times.</summary>
public sealed class RoomDef
{
    public Template<LevelSection> Section = null!;
    public int MinCount;
    public int MaxCount = 999;
}
