namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>The simplest attack: one blow a second at whatever is within reach.</summary>
public sealed class ZombieCombatController : MeleeCombatController, IContentCheck
{
    public int Damage = 10;

    public void Check(CheckReport report) => EnemyRig.Expect(Node, report)?.Animations("WindUp", "Attack");

    protected override float DrawPause() => 1;

    protected override void OnFrame()
    {
        AnimationController.AttackAnimRequested = false;
        FightCloseUp(Target, Damage);
    }
}
