namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>Content checks on the rig of an enemy template.</summary>
internal static class EnemyRig
{
    /// <summary>The rig may be the enemy's own or a borrowed one. Having neither is reported.</summary>
    public static RigExpectation? Expect(Node enemy, CheckReport report)
    {
        var visual = enemy.GetInChildren<AnimLoader>(includeInactive: true)?.AnimReference.Prototype ?? enemy;
        var rig = visual.GetInChildren<SkeletonAnimation>(includeInactive: true)?.Rig;
        report.Require(rig is not null, "the enemy has no skeleton");
        return rig?.Expect(report);
    }
}
