namespace Kestrelvane.Duskwarden.Combat;

/// <summary>Told after healing, after a change of the shield, and once at the start.</summary>
public interface IHpIncreasedListener
{
    void OnHpIncreased(Health health);
}
