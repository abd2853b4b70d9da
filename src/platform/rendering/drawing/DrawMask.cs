namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A picture whose alpha decides where a batch shows.</summary>
/// <param name="Region">The picture.</param>
/// <param name="ScreenToRegion">From screen pixels to fractions of the picture.</param>
/// <param name="ShowsInside">Whether the batch shows inside the picture or outside it.</param>
public readonly record struct DrawMask(TextureRegion Region, Matrix3x2 ScreenToRegion, bool ShowsInside);
