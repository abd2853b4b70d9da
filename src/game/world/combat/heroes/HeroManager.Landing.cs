namespace Kestrelvane.Duskwarden.Characters.Heroes;

// Creating the heroes and bringing them into the level.
public sealed partial class HeroManager
{
    private const float k_SettleTime = 2;

    private static readonly Vector2 s_WaitingPlace = new(-1000, -1000);

    /// <summary>
    /// Between the waiting places of the players of a shared room. The others' heroes wait as puppets too, and heroes that saw them
    /// would open fire, never stand idle and so never land.
    /// </summary>
    private static readonly Vector2 s_WaitingPlaceSpacing = new(-200, 0);
    private static readonly Vector2 s_HelicopterPlace = new(0, 2);
    private static readonly Vector2[] s_DefaultPlaces = [new(-1, -1), new(1, 0)];

    /// <summary>
    /// Where in the landing room the pairs of a shared room come down, by the player's place, as parts of the way from the room's middle
    /// to its corners: the first two face each other across the room, and the rest fill the gaps between them.
    /// </summary>
    private static readonly Vector2[] s_SharedLandingSpots = [new(-1, 1), new(1, -1), new(1, 1), new(-1, -1), new(0, 1), new(0, -1)];

    /// <summary>How far inside the landing room's sides the pairs come down, so that both heroes of a pair stand clear of the walls.</summary>
    private static readonly Vector2 s_SharedLandingInset = new(3.5f, 3);

    /// <summary>A pair in a shared room lands closer together, to stay clear of its neighbours.</summary>
    private const float k_SharedPairSpacing = 0.5f;

    /// <summary>The landing room of a level that has none, such as a bare test floor.</summary>
    private static readonly Vector2 s_DefaultLandingRoomSize = new(21, 15);

    private const float k_LandingSnapDistance = 4;

    public Template<Helicopter> HelicopterPrefab = null!;

    /// <summary>The heroes stand at their places in the level.</summary>
    public event Action? Ready;

    public static Color DefaultFadeColor { get; } = new(0, 0.9529412f, 1, 1);

    /// <summary>Both heroes exist, though far outside the level.</summary>
    public bool HeroesSpawned { get; private set; }

    /// <summary>Set by the mission when the level may receive the heroes.</summary>
    public bool CanLand { get; set; }

    public bool HeroesInstancesReady { get; private set; }

    /// <summary>The heroes stand at their places in the level.</summary>
    public bool IsReady { get; private set; }

    /// <summary>The landing is over and play has begun.</summary>
    public bool HeroesLanded { get; private set; }

    public static bool IsNetworkManagerReady() => MissionScene.Instance.NetworkManager is not { IsRunning: true, IsReady: false };

    /// <summary>Gives a hero of this player the controller that mirrors it to the room.</summary>
    public static void InstantiateNetworkController(HeroId heroId, Vector2 position, Node localHero)
    {
        if (MissionScene.Instance.NetworkManager is { } network)
        {
            var hero = TeamManager.LoadHeroData(heroId);
            network.InstantiateController(heroId, position, hero.TransientWeapons[hero.SelectedWeaponIdx].Id, localHero);
        }
    }

    /// <summary>Creates a hero from its template, without making it one of this player's two.</summary>
    public bool HasPrefab(HeroId heroId) => HeroPrefabs.Any(config => config.Hero == heroId);

    public Node InstantiateHero(HeroId heroId, Vector2 position) =>
        HeroPrefabs.Single(config => config.Hero == heroId).PrefabRef.Instantiate(position);

    public Helicopter CreateHelicopter() => HelicopterPrefab.Instantiate(s_HelicopterPlace);

    protected override void OnFirstFrame() => StartSequence(Deploy());

    private Routine Deploy()
    {
        LeftHeroId = LevelManager.Request.IsIntro ? HeroId.Replay04 : TeamManager.BlueHero;
        RightHeroId = LevelManager.Request.IsIntro ? HeroId.Tang06 : TeamManager.GreenHero;
        HeroIds = [LeftHeroId, RightHeroId];
        while (!IsNetworkManagerReady())
        {
            yield return Wait.Frame;
        }

        var waitingPlace = s_WaitingPlace + (s_WaitingPlaceSpacing * NetworkClient.LocalActor);
        m_BothHeroes.AddRange(HeroIds.Select(id => InstantiateHero(id, waitingPlace)));
        HeroesSpawned = true;
        for (var side = 0; side < HeroIds.Length; side++)
        {
            InstantiateNetworkController(HeroIds[side], waitingPlace, m_BothHeroes[side]);
        }

        // New heroes need their first frames to find their skeletons and strike the pose that the landing starts from.
        yield return Wait.Until(() => CanLand && m_BothHeroes.TrueForAll(hero => AnimationOf(hero).IsFullyIdle()));
        yield return Wait.For(FinalBoss.Exists ? LandByTeleport() : LandByHelicopter());
        HeroesLanded = true;
        MissionScene.Instance.TimerRunning = true;
    }

    private Routine LandByHelicopter()
    {
        var helicopter = CreateHelicopter();
        helicopter.StartLanding();
        yield return Wait.Until(() => helicopter.IsDoorOpen);
        yield return Wait.For(TouchDown());
        yield return Wait.Seconds(k_SettleTime);
    }

    private Routine LandByTeleport()
    {
        CoverHeroes(1);
        yield return Wait.Frame;
        yield return Wait.For(TouchDown());

        AudioManager.Instance.Play(MissionScene.Instance.SharedPrefabs.TeleportActivationSound);
        for (float cover = 1; cover > 0; cover -= Time.Delta)
        {
            CoverHeroes(cover);
            yield return Wait.Frame;
        }

        m_BothHeroes.ForEach(hero => BlinkingUtils.DisableSolidColor(AnimationOf(hero).SkeletonAnimation));
    }

    /// <summary>
    /// Where the left and right hero of the player at <paramref name="place"/> in a shared room land: each pair at a spot of its own
    /// round the landing room, the same on every game of the room, since all build the same level. Null is the landing of a game alone.
    /// </summary>
    public static Vector2[] LandingPlaces(int? place)
    {
        HeroSpawnPoint[] points = [.. HeroSpawnPoint.All.OrderBy(point => point.Position.X)];
        Vector2[] places = points.Length == s_DefaultPlaces.Length ? [.. points.Select(point => point.Position)] : [.. s_DefaultPlaces];
        if (place is not { } index)
        {
            return places;
        }

        var room = points.FirstOrDefault()?.GetInParent<LevelSection>()?.Ground.Size ?? s_DefaultLandingRoomSize;
        var middle = (places[0] + places[1]) / 2;
        var spot = s_SharedLandingSpots[index % s_SharedLandingSpots.Length] * Vector2.Max(room / 2 - s_SharedLandingInset, Vector2.Zero);
        return [.. places.Select(place => OnGround(middle + spot + ((place - middle) * k_SharedPairSpacing)))];

        static Vector2 OnGround(Vector2 wanted) => NavMesh.SamplePosition(wanted, k_LandingSnapDistance, out var ground) ? ground : wanted;
    }

    /// <summary>This player's place in a shared room, or null when the mission is not shared.</summary>
    private static int? SharedPlace() =>
        MissionScene.Instance.IsMultiplayer && NetworkClient.LocalActor > 0 ? NetworkClient.LocalActor - 1 : null;

    private Routine TouchDown()
    {
        HeroesInstancesReady = true;
        HeroMovement.Died += OnHeroDied;
        HeroSpawnPoint[] points = [.. HeroSpawnPoint.All.OrderBy(point => point.Position.X)];
        var places = LandingPlaces(SharedPlace());
        for (var side = 0; side < m_BothHeroes.Count; side++)
        {
            var hero = m_BothHeroes[side];
            AnimationOf(hero).LandingAnimRequested = true;
            hero.Position = s_DefaultPlaces[side];
            if (points.Length == m_BothHeroes.Count)
            {
                points[side].Spawn(hero);
            }

            hero.Position = places[side];
            hero.Require<Aiming>().ResetAiming();
            m_AliveHeroes.Add(hero);
            m_AliveUnhiddenHeroes.Add(hero);
        }

        IsReady = true;
        Ready?.Invoke();

        // A hero who dies in mid-air never finishes the animation, so only the living are waited for.
        yield return Wait.While(() => m_AliveHeroes.Exists(hero => AnimationOf(hero).IsLandingAnimRunningOrRequested()));
    }

    private void CoverHeroes(float cover)
    {
        foreach (var hero in m_BothHeroes)
        {
            BlinkingUtils.EnableSolidColor(AnimationOf(hero).SkeletonAnimation, DefaultFadeColor.WithAlpha(cover));
        }
    }

    private static CharacterAnimationController AnimationOf(Node hero) => hero.Require<CharacterAnimationController>();
}
