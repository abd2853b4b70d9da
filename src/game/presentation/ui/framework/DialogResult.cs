namespace Kestrelvane.Duskwarden.UI;

/// <summary>The player's answer to a question.</summary>
public enum DialogResult
{
    Unknown,
    Ok,
    Cancel,
}
