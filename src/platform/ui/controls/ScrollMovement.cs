namespace Kestrelvane.Duskwarden.Platform;

/// <summary>What a scroll view does at the edges of its content.</summary>
public enum ScrollMovement
{
    /// <summary>Gives a little and springs back.</summary>
    Elastic,
    Unrestricted,
    Clamped,
}
