namespace Kestrelvane.Duskwarden.Combat;

/// <summary>Told of every hit that its object, or a parent of it, accepts.</summary>
public interface IHitListener
{
    void OnHit(Health health);
}
