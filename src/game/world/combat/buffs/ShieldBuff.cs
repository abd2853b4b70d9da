namespace Kestrelvane.Duskwarden.Combat;

/// <summary>A full shield. The buff is used up with it.</summary>
public sealed class ShieldBuff : Buff
{
    private const int k_ShieldPoints = 100;

    public override bool RemoveOnDeath => true;

    public override void Activate(HeroBuffController controller) => controller.Health.AddShield(k_ShieldPoints);

    public override bool Update(HeroBuffController controller) => controller.Health.Shield01 > 0;
}
