namespace Kestrelvane.Duskwarden.Tests;

/// <summary>A mission that never ends, on an empty floor: the real mission scene and heroes, and whatever a test puts around them.</summary>
public sealed class Arena
{
    private static readonly Rect s_Floor = Rect.FromCenter(Vector2.Zero, new Vector2(60));

    private readonly GameDriver m_Game;
    private readonly Node m_Level = new("Arena");
    private readonly List<Collider> m_Walls = [];

    private Arena(GameDriver game) => m_Game = game;

    public HeroManager Heroes => Game.Instance.HeroManager;

    /// <summary>The left hero of the moment; it lands at (-1, -1).</summary>
    public HeroMovement Left => Heroes.GetHero(HeroSide.Left).Require<HeroMovement>();

    /// <summary>The right hero of the moment; it lands at (1, 0).</summary>
    public HeroMovement Right => Heroes.GetHero(HeroSide.Right).Require<HeroMovement>();

    /// <summary>Starts the mission and returns once the heroes have landed.</summary>
    public static Arena Start(GameDriver game, HeroId left = HeroId.Rambo02, HeroId right = HeroId.Scully01)
    {
        DataStorage.SaveHeroState(DataStorage.LoadHeroState(left) with { IsLocked = false });
        DataStorage.SaveHeroState(DataStorage.LoadHeroState(right) with { IsLocked = false });
        Preferences.SetInt("blueHero", (int)left);
        Preferences.SetInt("greenHero", (int)right);

        var arena = new Arena(game);
        arena.m_Level.KeepAcrossScenes();
        arena.m_Level.Add<MissionInfo>();
        arena.m_Level.Add<TestGameMode>();
        arena.m_Level.Add<Light>(light => light.Kind = LightKind.Global);
        arena.m_Level.Add<NavSurface>().Bake(s_Floor, []);
        Scenes.Load(SceneNames.Mission);
        game.StepUntil(() => Game.Exists, "the mission");
        Game.Instance.AnimationManager.Init(Figures());
        game.StepUntil(() => arena.Heroes.HeroesLanded, "the landing");
        game.Step(2);
        return arena;
    }

    /// <summary>The figures of Czechia's sets and of every kind that has one, so that any kind can be spawned.</summary>
    private static AnimationList Figures() => new()
    {
        AnimationReferences =
        [
            .. Content.Load<LevelGeneratorConfig>("locations/czechia/czechia").Figures.AnimationReferences
                .Concat(EnemyCatalogue.Instance.Kinds.Select(kind => kind.Figure).OfType<Template>())
                .DistinctBy(figure => figure.Id),
        ],
    };

    /// <summary>An enemy that only stands there.</summary>
    public Health AddDummy(Vector2 position, int hp = 100000)
    {
        var dummy = new Node("Dummy", m_Level) { Position = position, Layer = LayerMask.IndexOf("Enemies") };
        dummy.Add<Body>(body => body.Kind = BodyKind.Kinematic);
        var hitbox = new Node("Hitbox", dummy) { Tag = Tags.DamageCollider, Layer = dummy.Layer };
        hitbox.Add<BoxCollider>(box => (box.IsTrigger, box.Size, box.Offset) = (true, new Vector2(0.9f, 1.7f), Vector2.UnitY));
        var feet = new Node("Feet", dummy) { Tag = Tags.MovementCollider, Layer = LayerMask.IndexOf("MovementColliders") };
        feet.Add<CircleCollider>(circle => circle.Radius = 0.3f);
        var health = dummy.Add<Health>(health => health.InitialValue = hp);
        dummy.Add<FireInjuryController>(fire =>
        {
            fire.FirePool = Content.Load<PoolId>("effects/pool-ids#FireInjuryEffects");
            fire.SteamPool = Content.Load<PoolId>("effects/pool-ids#Steam");
        });
        health.OnReady();
        return health;
    }

    public void AddWall(Vector2 centre, Vector2 size)
    {
        m_Walls.Add(new Node("Wall", m_Level) { Position = centre }.Add<BoxCollider>(box => box.Size = size));
        m_Level.Require<NavSurface>().Bake(s_Floor, m_Walls);
    }

    /// <summary>Puts a prop of the game's content down, such as "objects/wire/wire", and lays the floor round what of it stops feet.</summary>
    public Node AddProp(string id, Vector2 position)
    {
        var prop = Content.Load<Template>(id).Instantiate(position);
        m_Walls.AddRange(prop.GetAllInChildren<Collider>().Where(collider => !collider.IsTrigger));
        m_Level.Require<NavSurface>().Bake(s_Floor, m_Walls);
        return prop;
    }

    /// <summary>Holds the keys down for a span of time.</summary>
    public void Hold(float seconds, params Key[] keys)
    {
        Array.ForEach(keys, m_Game.HoldKey);
        m_Game.StepSeconds(seconds);
        Array.ForEach(keys, m_Game.ReleaseKey);
        m_Game.Step(2);
    }
}
