namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A circle; under uneven scale it takes the larger factor.</summary>
public sealed class CircleCollider : Collider
{
    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    private protected override void Build(Shape shape, in Matrix3x2 toWorld) => shape.SetCircle(Radius, toWorld);
}
