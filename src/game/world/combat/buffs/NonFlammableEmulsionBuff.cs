namespace Kestrelvane.Duskwarden.Combat;

/// <summary>Fire only makes the hero steam.</summary>
public sealed class NonFlammableEmulsionBuff : Buff
{
    public override void Activate(HeroBuffController controller) =>
        controller.Node.Require<FireInjuryController>().NonFlammable = true;
}
