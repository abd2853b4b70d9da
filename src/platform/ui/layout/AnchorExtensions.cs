namespace Kestrelvane.Duskwarden.Platform;

/// <summary>The geometry of the anchor presets.</summary>
internal static class AnchorExtensions
{
    extension(Anchor anchor)
    {
        /// <summary>From (0, 0) at the lower left to (1, 1) at the upper right; the middle of a stretched axis.</summary>
        public Vector2 Point => new(
            anchor is Anchor.Left or Anchor.TopLeft or Anchor.BottomLeft or Anchor.LeftEdge ? 0f
            : anchor is Anchor.Right or Anchor.TopRight or Anchor.BottomRight or Anchor.RightEdge ? 1f : 0.5f,
            anchor is Anchor.Bottom or Anchor.BottomLeft or Anchor.BottomRight or Anchor.BottomEdge ? 0f
            : anchor is Anchor.Top or Anchor.TopLeft or Anchor.TopRight or Anchor.TopEdge ? 1f : 0.5f);

        /// <summary>1 on each stretched axis, otherwise 0.</summary>
        public Vector2 Span => new(
            anchor is Anchor.Stretch or Anchor.StretchX or Anchor.TopEdge or Anchor.BottomEdge ? 1f : 0f,
            anchor is Anchor.Stretch or Anchor.StretchY or Anchor.LeftEdge or Anchor.RightEdge ? 1f : 0f);
    }
}
