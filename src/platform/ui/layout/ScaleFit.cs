namespace Kestrelvane.Duskwarden.Platform;

/// <summary>How a rectangle is scaled, children and all, to suit its parent.</summary>
public enum ScaleFit
{
    None,

    /// <summary>Just large enough to leave nothing of the parent bare, as a backdrop must be.</summary>
    Cover,

    /// <summary>As large as fits inside the parent.</summary>
    Contain,
}
