namespace Kestrelvane.Duskwarden.Combat;

/// <summary>Every coin the hero picks up counts twice.</summary>
public sealed class CoinsDoublerBuff : Buff
{
    public override void Activate(HeroBuffController controller) => controller.CoinModifier = 2;
}
