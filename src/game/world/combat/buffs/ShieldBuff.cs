namespace Kestrelvane.Duskwarden.Combat;

/// <summary>A full shield. The buff is used up with it.</summary>
public sealed class ShieldBuff : Buff
{
    public override bool RemoveOnDeath => true;

    public override void Activate(HeroBuffController controller) => controller.Health.AddShield(CombatBalance.Current.ShieldBuffPoints);

    public override bool Update(HeroBuffController controller) => controller.Health.Shield01 > 0;
}
