/*
 * Sets characters alight as they step in and lights them again at a fixed interval for as long as
 * they stay. Leaving only ends the renewal; a burn already started is left to its
 * FireInjuryController.
 */
namespace Kestrelvane.Duskwarden.Levels;

/// <summary>Burning ground, which keeps whoever stands on it alight.</summary>
public sealed class Fire : Component, ITriggerEnter, ITriggerExit
{

    public float DamagePerSecond = 10;

    private readonly List<FireInjuryController> m_Characters = [];

    public void OnTriggerEnter(Collider other)
    {
        if (Footing.CharacterOf(other)?.Get<FireInjuryController>() is { } character)
        {
            m_Characters.Add(character);
            character.StartDamaging(DamagePerSecond);
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (Footing.CharacterOf(other)?.Get<FireInjuryController>() is { } character)
        {
            m_Characters.Remove(character);
        }
    }

    protected override void OnFirstFrame() => StartSequence(RenewBurns());

    private Routine RenewBurns()
    {
        while (true)
        {
            // Characters destroyed while standing in the fire are cleared out before the list is
            // used.
            m_Characters.RemoveNulls();
            // Counting down keeps the index valid should a burn take the current character off the
            // list.
            for (var i = m_Characters.Count - 1; i >= 0; i--)
            {
                m_Characters[i].StartDamaging(DamagePerSecond);
            }

            yield return Wait.Seconds(CombatBalance.Current.FireRenewalInterval);
        }
    }
}
