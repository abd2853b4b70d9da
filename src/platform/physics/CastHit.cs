namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Where a cast met a collider. The fraction is the share of the cast's length that was covered.</summary>
public readonly record struct CastHit(Collider Collider, Vector2 Point, Vector2 Normal, float Distance, float Fraction)
{
    public Body? Body => Collider.Body;
}
