namespace Kestrelvane.Duskwarden.Platform;

/// <summary>How far a light reaches.</summary>
public enum LightKind
{
    /// <summary>Everywhere alike. A scene without one is fully lit.</summary>
    Global,

    /// <summary>Around its node, or in a cone along the node's x axis.</summary>
    Point,
}
