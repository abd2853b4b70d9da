namespace Kestrelvane.Duskwarden.Combat;

/// <summary>The hero takes less damage from explosions. The HUD icon blinks after each.</summary>
public sealed class ResistExplosionPassiveAbility : PassiveAbility
{
    private const int k_Blinks = 3;
    private const float k_HalfBlink = 0.5f;

    protected override void OnCreate()
    {
        Health.ExplosionDamageModifier = GetConfigDataForCurrentLevel<ConfigData>().ExplosionDamageModifier;
        Health.ExplosionDamage += OnExplosionDamage;
    }

    private void OnExplosionDamage()
    {
        StopSequences();
        StartSequence(Blink());
    }

    private Routine Blink()
    {
        for (var i = 0; i < k_Blinks; i++)
        {
            IsActive = true;
            yield return Wait.Seconds(k_HalfBlink);
            IsActive = false;
            yield return Wait.Seconds(k_HalfBlink);
        }
    }

    /// <summary>The parameters of one skill level.</summary>
    public sealed class ConfigData
    {
        public float ExplosionDamageModifier = 0.5f;
    }
}
