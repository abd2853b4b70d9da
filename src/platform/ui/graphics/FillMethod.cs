namespace Kestrelvane.Duskwarden.Platform;

/// <summary>The way an image appears as its fill amount rises.</summary>
public enum FillMethod
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,

    /// <summary>Like a clock's hand, from twelve.</summary>
    Radial,
}
