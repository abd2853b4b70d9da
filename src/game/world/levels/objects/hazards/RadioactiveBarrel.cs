namespace Kestrelvane.Duskwarden.Levels;

/// <summary>Spills a few pools of poison when its barrel is destroyed.</summary>
public sealed class RadioactiveBarrel : Component, IDeathListener
{
    public Template PoisonPrefab = null!;

    public void OnDeath()
    {
        for (var left = Rng.Range(CombatBalance.Current.MinRadioactivePools, CombatBalance.Current.MaxRadioactivePools + 1); left > 0; left--)
        {
            PoisonPrefab.Instantiate(SpawnUtils.FindRandomPoint(Position, CombatBalance.Current.RadioactiveSpillRadius));
        }
    }
}
