namespace Kestrelvane.Duskwarden.Levels;

/// <summary>A door between two rooms: the connector of the room placed first, that of the room joined to it, and where they meet.</summary>
public readonly record struct WallGap(LevelSectionConnector First, LevelSectionConnector Second, IntPoint Position);
