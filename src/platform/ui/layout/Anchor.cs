namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Where a rectangle sits in its parent: at a point, along an edge or across all of it.</summary>
public enum Anchor
{
    Center,
    Left,
    Right,
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Stretch,

    /// <summary>The whole width, vertically centred.</summary>
    StretchX,

    /// <summary>The whole height, horizontally centred.</summary>
    StretchY,
    TopEdge,
    BottomEdge,
    LeftEdge,
    RightEdge,
}
