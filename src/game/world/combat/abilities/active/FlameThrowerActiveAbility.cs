/*
 * Swaps the hero's weapon and attack animation for as long as a charge lasts, then puts both back.
 * OnFrame raises m_Charge while the skill is idle and lowers it while the skill runs, and the
 * coroutine merely waits for it to reach zero.
 */
namespace Kestrelvane.Duskwarden.Combat;

/// <summary>The hero's weapon becomes a flame thrower. Time charges it, and only firing drains it.</summary>
public sealed class FlameThrowerActiveAbility : ActiveAbility
{
    private float m_Charge;

    public ConfigData Config => field ??= GetConfigDataForCurrentLevel<ConfigData>();
    public override float ChargeProgress => m_Charge;

    protected override void OnFrame()
    {
        if (!IsActive)
        {
            m_Charge = Maths.Clamp01(m_Charge + Time.Delta / Config.ChargeDuration);
        }
        else if (AnimationController.IsAttackAnimationRunning())
        {
            // Without an attack animation the charge stands still, so a skill with 30 seconds of
            // fire can stay active much longer.
            m_Charge = Maths.Clamp01(m_Charge - Time.Delta / Config.AbilityDuration);
        }
    }

    protected override void CheckRig(RigExpectation rig) => rig.Animations(SkillAnimation).Events(SkillAnimation, "Shot");

    protected override Routine Ability_Coroutine()
    {
        // Must be read before SetWeapon replaces it, as this is the weapon that the end of the
        // skill restores.
        var weapon = Shooting.CurrentWeapon;
        Shooting.SetWeapon(WeaponId.FlameThrower, ignoreGraphics: true);
        AnimationController.OverrideAttackAnimName(SkillAnimation, out string attackAnimation);
        while (m_Charge > 0)
        {
            yield return Wait.Frame;
        }

        AnimationController.OverrideAttackAnimName(attackAnimation, out _);
        Shooting.SetWeapon(weapon, ignoreGraphics: false);
    }

    /// <summary>The parameters of one skill level.</summary>
    public sealed class ConfigData
    {
        public float ChargeDuration = 20;

        /// <summary>Seconds of firing, not of play.</summary>
        public float AbilityDuration = 30;
    }
}
