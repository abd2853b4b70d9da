namespace Kestrelvane.Duskwarden.Combat;

/// <summary>The hero heals while standing idle and unhurt.</summary>
public sealed class SelfHealingPassiveAbility : PassiveAbility
{
    private const float k_TickInterval = 0.2f;

    protected override void OnFirstFrame() => StartSequence(Heal(GetConfigDataForCurrentLevel<ConfigData>()));

    private Routine Heal(ConfigData config)
    {
        var healing = new IdleHealing(Health, AnimationController);
        while (true)
        {
            IsActive = healing.Advance(config.HealingPerSecond * k_TickInterval);
            yield return Wait.Seconds(k_TickInterval);
        }
    }

    /// <summary>The parameters of one skill level.</summary>
    public sealed class ConfigData
    {
        public int HealingPerSecond = 2;
    }
}
