/*
 * Steers a melee enemy once a second: Think settles on a hero, a hostage or a healing point and
 * hands its node to Movement. Choices pass through SelectTarget, which keeps a static set, shared
 * by the zombies, of those now after a hostage; SetRandomTarget reads its size to limit the chase.
 */
namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>The mind of a melee enemy: straight at the target, with a taste for hostages and a detour to heal.</summary>
public sealed class ZombieBrain : EnemyBrain, IDeathListener
{
    /// <summary>
    /// Death and destruction both remove the entry, or a vanished zombie would keep its place under
    /// the limit.
    /// </summary>
    private static readonly HashSet<ZombieBrain> s_ZombiesFollowingHostages = [];

    /// <summary>Off while another behaviour steers the enemy.</summary>
    public bool CanSetMovementTarget { get; set; } = true;

    protected override float ThinkPeriod => 1;

    public override void SelectTarget(Node? t, Node? decoy)
    {
        base.SelectTarget(t, decoy);
        if (TargetHealth is { IsHostage: true })
        {
            s_ZombiesFollowingHostages.Add(this);
        }
        else
        {
            s_ZombiesFollowingHostages.Remove(this);
        }
    }

    public override void SetRandomTarget()
    {
        var pick = Heroes.GetRandomTargetForNpc();
        var hostage = s_ZombiesFollowingHostages.Count < CombatBalance.Current.MostHostageChasers ? Hostage.FindClosestFollowingSomeone(Position) : null;
        Select(hostage ?? pick);
    }

    public void OnDeath() => s_ZombiesFollowingHostages.Remove(this);

    protected override void OnDestroy() => s_ZombiesFollowingHostages.Remove(this);

    protected override void Think()
    {
        if (Movement.IsTargetReachable == false)
        {
            SetRandomTarget();
        }
        else if (Health.RelativeValue < CombatBalance.Current.ZombieSeeksHealingBelow && HealingPoint.FindClosestInRange(Position) is { } healingPoint)
        {
            Select(healingPoint.Node);
        }

        // A target without Health, as when walking to a healing point, is kept until the zombie's
        // own health passes the upper threshold.
        if (IsTargetGone || IsTargetHidden || (TargetHealth is null && Health.RelativeValue > CombatBalance.Current.ZombieHealedAbove))
        {
            SetRandomTarget();
        }

        if (CanSetMovementTarget)
        {
            Movement.SetTarget(Target);
        }

        // A swap made here reaches Movement only in the next Think, as SetTarget has already run.
        var isCutOff = TargetHealth is not null && Movement.IsTargetReachable == false;
        if (isCutOff && Heroes.OtherHero(Target) is { } other && Heroes.IsHeroAliveUnhidden(other))
        {
            Select(other);
        }
    }
}
