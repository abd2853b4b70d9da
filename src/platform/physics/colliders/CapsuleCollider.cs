/*
 * Builds a two-point core with a radius, measured after the node's transform so that the ends stay
 * round under uneven scale.
 */
namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A rectangle whose shorter sides are half circles.</summary>
public sealed class CapsuleCollider : Collider
{
    public Vector2 Size { get; set => Change(ref field, value); } = new(0.5f, 1);

    private protected override void Build(Shape shape, in Matrix3x2 toWorld)
    {
        var halfWidth = Vector2.TransformNormal(new Vector2(Size.X / 2, 0), toWorld);
        var halfHeight = Vector2.TransformNormal(new Vector2(0, Size.Y / 2), toWorld);
        var (along, across) = halfWidth.Length() > halfHeight.Length() ? (halfWidth, halfHeight) : (halfHeight, halfWidth);
        // Unscaled, the default size gives 0.5 - 0.25 = 0.25; equal sides give zero, and Shape.Set
        // merges both points into a circle.
        var end = along - along.Normalized * across.Length();
        shape.Set([-end, end], across.Length(), Matrix3x2.CreateTranslation(toWorld.Translation));
    }
}
