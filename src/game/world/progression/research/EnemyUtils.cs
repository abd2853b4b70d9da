using static Kestrelvane.Duskwarden.Enemies.EnemyId;

namespace Kestrelvane.Duskwarden.Progression;

/// <summary>The catalogue of enemy kinds: where each lives, its texts and its research achievement, as their folders tell.</summary>
public static class EnemyUtils
{
    private static IReadOnlyList<EnemyKind> Kinds => EnemyCatalogue.Instance.Kinds;

    public static bool IsBoss(EnemyId id) => EnemyCatalogue.Instance.Find(id)?.Boss == true;

    public static string GetName(EnemyId enemyId) => enemyId == Unknown ? I.T(I18Code.ENM_unknown) : I.T(Find(enemyId).NameKey);

    public static string GetInfo(EnemyId enemyId) => enemyId == Unknown ? I.T(I18Code.ENM_unknown) : I.T(Find(enemyId).InfoKey);

    /// <summary>The achievement for researching the kind.</summary>
    public static CrossPlatformSocialID GetAchievement(EnemyId enemyId) => Find(enemyId).Achievement;

    /// <summary>In the order in which the lab lists them.</summary>
    public static void ForeachEnemy(Action<EnemyId> action)
    {
        foreach (var kind in Kinds)
        {
            action(kind.EnemyId);
        }
    }

    public static void ForeachEnemy(Action<EnemyId, MissionLocation> action)
    {
        foreach (var kind in Kinds)
        {
            action(kind.EnemyId, kind.Location);
        }
    }

    private static EnemyKind Find(EnemyId id) =>
        EnemyCatalogue.Instance.Find(id) ?? throw new InvalidOperationException($"{id} has no folder below enemies");
}
