namespace Kestrelvane.Duskwarden.Platform;

/// <summary>The weights of the game's typeface.</summary>
public enum FontWeight
{
    Regular,
    Bold,
    Black,
}
