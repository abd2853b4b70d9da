namespace Kestrelvane.Duskwarden.Combat;

/// <summary>The hero's shots deal double damage.</summary>
public sealed class DoubleDamageBuff : Buff
{
    public override void Activate(HeroBuffController controller) => controller.Shooting.EnableDoubleDamage();
}
