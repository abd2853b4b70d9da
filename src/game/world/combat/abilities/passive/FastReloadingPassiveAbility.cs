namespace Kestrelvane.Duskwarden.Combat;

/// <summary>The hero reloads faster when badly hurt.</summary>
public sealed class FastReloadingPassiveAbility : PassiveAbility
{
    private const float k_CheckInterval = 0.3f;

    protected override void OnFirstFrame() => StartSequence(Watch(GetConfigDataForCurrentLevel<ConfigData>()));

    private Routine Watch(ConfigData config)
    {
        while (true)
        {
            var low = Health.Value < config.LowHealthLimit;
            Shooting.ReloadDurationModifier = low ? config.LowHealthReloadDurationModifier : 1;
            IsActive = low && AnimationController.IsReloadingAnimationRunning();
            yield return Wait.Seconds(k_CheckInterval);
        }
    }

    /// <summary>The parameters of one skill level.</summary>
    public sealed class ConfigData
    {
        /// <summary>The skill works below this many hit points.</summary>
        public int LowHealthLimit = 10;
        public float LowHealthReloadDurationModifier = 0.5f;
    }
}
