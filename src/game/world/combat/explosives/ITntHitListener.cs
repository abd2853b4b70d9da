namespace Kestrelvane.Duskwarden.Combat;

/// <summary>Told when a TNT charge that was aimed at its node explodes.</summary>
public interface ITntHitListener
{
    void OnTntHit();
}
