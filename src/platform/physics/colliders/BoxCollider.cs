namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A rectangle that turns, scales and mirrors with its node.</summary>
public sealed class BoxCollider : Collider
{
    public Vector2 Size { get; set => Change(ref field, value); } = Vector2.One;

    private protected override void Build(Shape shape, in Matrix3x2 toWorld) => shape.SetBox(Size, toWorld);
}
