namespace Kestrelvane.Duskwarden.Levels;

/// <summary>What holds a room shut, for the heroes' hints.</summary>
public enum TaskHintType
{
    Normal = 0,
    Idols = 1,
    Pentagram = 2,
    Tentacles = 3,
}
