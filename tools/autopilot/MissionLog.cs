/*
 * Gathers a mission's figures from two events and from polling. Construction notes the coins and
 * rooms and subscribes, so it belongs at the mission's start; hits and revivals then feed the
 * tallies, HasStalled watches for change, and Report sums up. Dispose must follow, since
 * Health.HeroHit is static and would go on feeding a finished log.
 */
namespace Kestrelvane.Duskwarden.Tools;

/// <summary>Keeps the figures of a running mission, and notices when it has stopped getting anywhere.</summary>
public sealed class MissionLog : IDisposable
{
    private const float k_StallSeconds = 120;

    private readonly List<LevelSection> m_Rooms = Scenes.FindAll<LevelSection>();
    private readonly Dictionary<string, int> m_Damage = [];
    private readonly int m_StartingCoins = CurrencyManager.Instance.CoinCount;
    private readonly List<Fall> m_Falls = [];
    /// <summary>
    /// Game time of the latest revival, at 0 for the left hero and 1 for the right; NaN until there
    /// is one.
    /// </summary>
    private readonly float[] m_Revivals = [float.NaN, float.NaN];
    private (float Goal, int Rooms, int Idols, int Tentacles) m_Standing;
    private float m_LastProgressTime = Time.RealNow;
    private int m_Deaths;
    private float? m_FirstFall;
    private float? m_FirstRise;

    public MissionLog()
    {
        Health.HeroHit += OnHeroHit;
        Game.Instance.HeroManager.HeroRevived += OnHeroRevived;
    }

    /// <summary>Kills are no progress, since a nest breeds enemies for ever.</summary>
    public bool HasStalled()
    {
        // Any difference counts as progress, up or down. A room adds one when visited and another
        // when complete, so three visited rooms with two of them complete make 5.
        var standing = (
            Game.Instance.Mode!.Progress,
            m_Rooms.Count(room => room.Visited) + m_Rooms.Count(room => room.IsComplete),
            Scenes.FindAll<TntTarget>().Count + Scenes.FindAll<Crystal>().Count,
            Scenes.FindAll<Tentacles>().Sum(monster => monster.Health));
        // Stamped by the first call that sees progress above zero, so it is only as exact as the
        // polling is frequent.
        m_FirstRise ??= standing.Item1 > 0 ? Game.Instance.GameTime : null;
        if (standing != m_Standing)
        {
            (m_Standing, m_LastProgressTime) = (standing, Time.RealNow);
        }

        return Time.RealNow > m_LastProgressTime + k_StallSeconds;
    }

    public MissionReport Report(MissionResult result) => new(
        result,
        Maths.RoundToInt(Game.Instance.GameTime),
        Errors: 0,
        m_Deaths,
        Game.Instance.GameStatsManager.KillsByEnemyId.Values.Sum(),
        CurrencyManager.Instance.CoinCount - m_StartingCoins)
    {
        DamageBySource = m_Damage,
        FirstFall = m_FirstFall is { } fall ? Maths.RoundToInt(fall) : null,
        Falls = m_Falls,
        FirstRise = m_FirstRise is { } rise ? Maths.RoundToInt(rise) : null,
    };

    public void Dispose()
    {
        Health.HeroHit -= OnHeroHit;
        if (Game.Exists)
        {
            Game.Instance.HeroManager.HeroRevived -= OnHeroRevived;
        }
    }

    private void OnHeroRevived(int side) => m_Revivals[side] = Game.Instance.GameTime;

    private void OnHeroHit(Health victim)
    {
        if (victim.IsHero)
        {
            // A charge that has just gone off is still there while its blast goes through its victims.
            var source = victim.LastInstigator.OrNull()?.Name
                ?? (victim.Require<FireInjuryController>().IsOnFire ? "fire"
                    : Scenes.FindAll<Tnt>().Exists(charge => charge.Exploded) ? "charge" : "blasts and traps");
            // Damage is summed by name, so enemies that share a name share an entry.
            m_Damage[source] = m_Damage.GetValueOrDefault(source) + victim.LastDamage;
            if (victim.IsDead)
            {
                var now = Game.Instance.GameTime;
                var revived = m_Revivals[Game.Instance.HeroManager.IsLeftHero(victim.Node) ? 0 : 1];
                var room = Game.Instance.HeroManager.GetHeroRoom(victim.Node)?.Node.Name ?? "";
                // The last figure is the time survived since the latest revival: up at 100 and
                // down at 130.4 gives 30. It is null for a hero not yet revived.
                m_Falls.Add(new Fall(Maths.RoundToInt(now), source, room, float.IsNaN(revived) ? null : Maths.RoundToInt(now - revived)));
                m_Deaths++;
                m_FirstFall ??= now;
            }
        }
    }
}
