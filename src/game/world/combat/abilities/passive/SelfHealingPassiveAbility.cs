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
            // Active for the whole spell rather than on each healed point, so the icon holds steady and one rest counts as one use.
            healing.Advance(config.HealingPerSecond * k_TickInterval);
            IsActive = healing.IsHealing;
            yield return Wait.Seconds(k_TickInterval);
        }
    }

    /// <summary>The parameters of one skill level.</summary>
    public sealed class ConfigData
    {
        public int HealingPerSecond = 2;
    }
}
