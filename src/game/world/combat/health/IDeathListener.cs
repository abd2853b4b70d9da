namespace Kestrelvane.Duskwarden.Combat;

/// <summary>Told when the hit points of its object, or of a parent of it, reach zero.</summary>
public interface IDeathListener
{
    void OnDeath();
}
