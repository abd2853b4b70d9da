/*
 * Runs an endless loop from the first frame on, which compares the hero's relative health with the
 * configured limit twice a second and adds or removes a named speed modifier to match, so healing
 * ends the bonus.
 */
namespace Kestrelvane.Duskwarden.Combat;

/// <summary>The hero runs faster when badly hurt.</summary>
public sealed class SpeedupPassiveAbility : PassiveAbility
{
    private const string k_SpeedModifier = "speedupSkill";
    private const float k_CheckInterval = 0.5f;

    protected override void OnFirstFrame() => StartSequence(Watch(GetConfigDataForCurrentLevel<ConfigData>()));

    private Routine Watch(ConfigData config)
    {
        while (true)
        {
            // With the default limit of 0.1, a value of 0.09 turns the skill on and exactly 0.1
            // does not.
            IsActive = Health.RelativeValue < config.RelativeHpValueToActivate;
            if (IsActive)
            {
                Movement.AddSpeedModifier(k_SpeedModifier, config.SpeedMultiplier);
            }
            else
            {
                Movement.RemoveSpeedModifier(k_SpeedModifier);
            }

            yield return Wait.Seconds(k_CheckInterval);
        }
    }

    /// <summary>The parameters of one skill level.</summary>
    public sealed class ConfigData
    {
        public float RelativeHpValueToActivate = 0.1f;
        public float SpeedMultiplier = 1.2f;
    }
}
