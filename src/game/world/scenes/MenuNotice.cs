namespace Kestrelvane.Duskwarden.Core;

/// <summary>Something headquarters tells the player on arrival, about why they are back.</summary>
public enum MenuNotice
{
    None,

    /// <summary>A shared mission was asked for, but no room could be joined.</summary>
    MultiplayerUnavailable,
}
