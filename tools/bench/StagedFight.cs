namespace Kestrelvane.Duskwarden.Tools;

/// <summary>
/// A fight that never ends, in the first room of a long mission. Seasoned heroes run in circles, shoot and are hit but never fall,
/// and each enemy they kill is replaced within the frames that are measured.
/// </summary>
public sealed class StagedFight : Component
{
    private const int k_Medals = 15;
    private const float k_Radius = 7;
    private const float k_DegreesPerSecond = 120;
    private const int k_EndlessHp = 1_000_000;

    private readonly List<Health> m_Enemies = [];
    private EnemyConfig[] m_Kinds = [];
    private Vector2 m_Centre;
    private int m_Spawned;

    public int EnemyCount { get; set; }

    /// <summary>Nobody dies and nobody comes, while the shooting goes on.</summary>
    public bool IsStalemate { get; set; }

    public int Kills => m_Spawned - m_Enemies.Count;

    /// <param name="location">Where the fight is staged: a boss brings the kinds of its own location along.</param>
    public static StagedFight Start(GameDriver game, int enemies, MissionLocation location = MissionLocation.Czechia_FoFo)
    {
        var setup = new MissionSetup { Location = location, Duration = MissionDuration.Long, Medals = k_Medals };
        Career.Store(k_Medals, setup.LeftHero, setup.RightHero);
        game.StartMission(setup);
        return new Node("Staged fight").Add<StagedFight>(fight => fight.EnemyCount = enemies);
    }

    protected override void OnCreate()
    {
        LevelGenerator level = LevelGenerator.Main!;
        m_Kinds = [.. level.GetEnemyConfigs().EnemyConfigs.SelectMany(kind => Enumerable.Repeat(kind, kind.MaxCountAtOnce))];
        m_Centre = level.Sections[^1].Position;
    }

    protected override void OnFrame()
    {
        Input.State.LeftStick = Vector2.UnitX.Rotated(Time.Now * k_DegreesPerSecond);
        Input.State.RightStick = -Input.State.LeftStick;
        for (int i = 0; i < Health.HeroesAndHostages.Count; i++)
        {
            Health.HeroesAndHostages[i].Value = Health.HeroesAndHostages[i].MaxValue = k_EndlessHp;
        }

        m_Enemies.RemoveAll(static enemy => !enemy.IsAlive() || enemy is { Started: true, IsDead: true });
        for (int i = 0; IsStalemate && i < m_Enemies.Count; i++)
        {
            m_Enemies[i].Value = m_Enemies[i].MaxValue = k_EndlessHp;
        }

        if (m_Enemies.Count < EnemyCount)
        {
            Template kind = m_Kinds[m_Spawned++ % m_Kinds.Length].EnemyRef;
            m_Enemies.Add(kind.Instantiate(SpawnUtils.FindRandomPoint(m_Centre, k_Radius)).Require<Health>());
        }
    }
}
