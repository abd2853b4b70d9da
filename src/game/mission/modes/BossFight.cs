namespace Kestrelvane.Duskwarden.Core;

/// <summary>
/// Watches the boss of a mission: how hurt it is, when it is first seen, and the camera's flight to it when it falls.
/// </summary>
internal sealed class BossFight(MissionInfo mission)
{
    // The final boss ends its mission itself, so the mission loop must never see it as won.
    private const float k_FinalBossProgressLimit = 0.9999f;
    private const float k_SlowMotion = 0.001f;
    private const float k_FlightSmoothTime = 0.2f;
    private const float k_ArrivalDistance = 1;

    private static readonly CastHit[] s_Hits = new CastHit[50];

    private readonly BossSpawnPoint? m_SpawnPoint = Scenes.Find<BossSpawnPoint>();
    private readonly LayerMask m_SightMask = LayerMask.Of("Default", "Heroes", "BulletObstacles");
    private IHealth? m_Health;
    private Vector2 m_LastPosition;
    private bool m_Seen;

    public EnemyId? BossId { get; private set; }

    /// <summary>Where the boss is, or was last.</summary>
    public Vector2 BossPosition => m_LastPosition = Boss?.Position ?? m_LastPosition;

    private Node? Boss => FinalBoss.Exists ? FinalBoss.Instance.Node : m_SpawnPoint.OrNull()?.Boss.OrNull();

    private bool IsFinal => mission.MissionPrimaryGoal == MissionPrimaryGoal.KillFinalBoss;

    public float ReadProgress()
    {
        if (Boss is not { } boss)
        {
            return 0;
        }

        if (!IsFinal && !m_Seen)
        {
            LookForBoss();
        }

        BossId ??= boss.Get<EnemyIdHolder>()?.Enemy;
        m_Health ??= boss.Require<IHealth>();
        return MathF.Min(1 - m_Health.RelativeValue, IsFinal ? k_FinalBossProgressLimit : 1);
    }

    public Routine Run()
    {
        while (m_Health is not { IsDead: true })
        {
            var cutscenes = CutsceneManager.Instance;
            yield return cutscenes.CutscenePending ? Wait.For(cutscenes.Play_Coroutine()) : Wait.Frame;
        }

        if (!IsFinal)
        {
            DialogueManager.Instance.OnBossKilled();
        }

        yield return Wait.For(FlyToBoss(Game.Instance));
    }

    private void LookForBoss()
    {
        foreach (var hero in Game.Instance.HeroManager.AliveHeroes)
        {
            if (LineOfSightUtils.HasLineOfSight(hero.Position, BossPosition, m_SightMask, s_Hits))
            {
                m_Seen = true;
                DialogueManager.Instance.OnBossSeen(hero);
                return;
            }
        }
    }

    private Routine FlyToBoss(Game game)
    {
        var target = BossPosition + Vector2.UnitY * (Boss?.Get<AimOffset>()?.Value ?? 0);
        var size = LocationCatalogue.Of(mission.MissionLocation).BossCameraSize;
        var camera = game.TopDownCamera;
        camera.UseUnscaledTime = true;
        camera.SmoothTime = k_FlightSmoothTime;
        game.CameraShake.Suppress();
        game.CanPause = false;
        game.PlaySpeed = k_SlowMotion;
        do
        {
            // A defeat in the same moment takes the camera elsewhere, and the slow motion would never end.
            camera.ForceTarget(target, size);
            yield return Wait.Frame;
        }
        while (Vector2.Distance(camera.Position, target) >= k_ArrivalDistance);

        game.PlaySpeed = 1;
        camera.UseUnscaledTime = false;
    }
}
