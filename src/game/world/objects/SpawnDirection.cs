namespace Kestrelvane.Duskwarden.Core;

/// <summary>The way a hero first faces.</summary>
public enum SpawnDirection
{
    Right,
    Left,
}
