namespace Kestrelvane.Duskwarden.Core;

/// <summary>The version that the menu shows.</summary>
public static class GameVersion
{
    public static string Version => "DW-1.0.4 (31)";
}
