/*
 * Activation and deactivation keep a shared list of masks, which is searched afresh for each
 * renderer asked about.
 */
namespace Kestrelvane.Duskwarden.Platform;

/// <summary>An unseen shape that cuts the renderers that ask for it. Each obeys the nearest mask it overlaps.</summary>
public sealed class SpriteMask : Component
{
    public Sprite Sprite = null!;

    internal static List<SpriteMask> Running { get; } = [];

    internal static DrawMask? For(Renderer renderer, in Matrix3x2 view)
    {
        SpriteMask? nearest = null;
        var least = float.MaxValue;
        foreach (var mask in Running)
        {
            var distance = Vector2.DistanceSquared(mask.Position, renderer.Position);
            // Distance runs between node positions, not box edges, and is tested first to spare
            // the box work; on a tie the mask activated earlier stays.
            if (distance < least && mask.Sprite.Bounds.Transformed(mask.Node.WorldMatrix).Overlaps(renderer.Bounds))
            {
                (nearest, least) = (mask, distance);
            }
        }

        if (nearest is null)
        {
            return null;
        }

        var bounds = nearest.Sprite.Bounds;
        var toScreen = nearest.Node.WorldMatrix * view;
        // At 128 screen pixels per unit the density is 128 / 64 = 2. The inverted matrix takes a
        // screen point to 0 to 1 across the mask's box, so the scale must come before the move.
        return new DrawMask(
            nearest.Sprite.RegionFor(toScreen.AxisLengths.Y / Sprite.PixelsPerUnit),
            (Matrix3x2.CreateScale(bounds.Size) * Matrix3x2.CreateTranslation(bounds.Min) * toScreen).Inverse,
            renderer.MaskInteraction == MaskInteraction.VisibleInside);
    }

    protected override void OnActivate() => Running.Add(this);

    protected override void OnDeactivate() => Running.Remove(this);
}
