/*
 * Activate creates the healing helper, which Update needs, and Update feeds it one frame's share
 * of the rate per second; it returns true each time, so the buff never runs out.
 */
namespace Kestrelvane.Duskwarden.Combat;

/// <summary>The hero heals while standing idle and unhurt.</summary>
public sealed class SelfHealingBuff : Buff
{
    private IdleHealing m_Healing = null!;

    public override void Activate(HeroBuffController controller) =>
        m_Healing = new IdleHealing(controller.Health, controller.AnimationController);

    public override bool Update(HeroBuffController controller)
    {
        m_Healing.Advance(Time.Delta * CombatBalance.Current.SelfHealingPerSecond);
        return true;
    }
}
