namespace Kestrelvane.Duskwarden.Tests;

/// <summary>Heroes held at the doorways of real levels, built by each location's own walls, gates and rooms.</summary>
public sealed class DoorwayTests
{
    private static readonly LayerMask s_Solid = LayerMask.Of("Default", "ShootableObjects", "LowObstacles", "TowerDumps");

    /// <summary>A doorway between two rooms: the box of its leaves and the way through it.</summary>
    private readonly record struct Doorway(Door Door, Rect Box, Vector2 Passage)
    {
        public Vector2 Across => new(Passage.Y, Passage.X);

        public Vector2 At(float before, float aside, float way) => Box.Center - (Passage * (way * before)) + (Across * aside);

        public float Beyond(Vector2 position, float way) => Vector2.Dot(position - Box.Center, Passage) * way;

        public Key KeyFor(float way, bool left) => (Passage.X != 0, way > 0, left) switch
        {
            (true, true, false) => Key.Right,
            (true, false, false) => Key.Left,
            (false, true, false) => Key.Up,
            (false, false, false) => Key.Down,
            (true, true, true) => Key.D,
            (true, false, true) => Key.A,
            (false, true, true) => Key.W,
            _ => Key.S,
        };
    }

    // Every doorway between two rooms, both ways, from the opening's middle out to the posts: the hero alone, with his partner
    // standing in the doorway or just beyond it, and with his partner walking beside him. Each comes out beyond the doorway.
    [Theory]
    [InlineData(MissionLocation.Czechia_FoFo)]
    [InlineData(MissionLocation.England_HaWa)]
    [InlineData(MissionLocation.Japan_UrMa)]
    public void AHeroHeldAtAnyDoorwayOfALocationWalksThroughIt(MissionLocation location) => Scenario.Run(game =>
    {
        var (hero, partner, doorways) = Start(game, location);
        var stops = new List<string>();
        var walked = 0;
        foreach (var doorway in doorways)
        {
            foreach (var way in new[] { 1f, -1f })
            {
                foreach (var aside in new[] { -0.9f, -0.45f, 0f, 0.45f, 0.9f })
                {
                    foreach (var company in new[] { "alone", "partner in the doorway", "partner beyond", "partner beside" })
                    {
                        var start = doorway.At(1.8f, aside, way);
                        var other = company switch
                        {
                            "alone" => start - (doorway.Passage * (way * 6)),
                            "partner in the doorway" => doorway.At(0, -aside / 2, way),
                            "partner beyond" => doorway.At(-1.8f, aside / 2, way),
                            _ => start + (doorway.Across * (aside > 0 ? -1.3f : 1.3f)),
                        };
                        if (!IsFree(start) || !IsFree(other))
                        {
                            continue;
                        }

                        Place(game, (hero, start), (partner, other));
                        Key[] keys = company == "partner beside" ? [doorway.KeyFor(way, false), doorway.KeyFor(way, true)] : [doorway.KeyFor(way, false)];
                        Hold(game, 2, keys);
                        walked++;
                        var movers = company == "partner beside" ? new[] { hero, partner } : [hero];
                        if (movers.Any(mover => doorway.Beyond(mover.Position, way) < 1))
                        {
                            stops.Add($"{doorway.Door.Node.Name} at {doorway.Box.Center}, way {way}, {aside} aside, {company}: "
                                + $"{hero.Position - doorway.Box.Center}, partner {partner.Position - doorway.Box.Center}");
                        }
                    }
                }
            }
        }

        Assert.True(walked > 100, $"only {walked} walks");
        Assert.True(stops.Count == 0, $"{stops.Count} of {walked} stopped:\n{string.Join('\n', stops)}");
    });

    // The leader walks through a doorway with the follower after him, and then back at him: whether the follower is still
    // coming, has stopped in his way or has stepped aside, the leader keeps his pace and comes out beyond.
    [Theory]
    [InlineData(true, 0.3f)]
    [InlineData(true, 2.5f)]
    [InlineData(false, 0.3f)]
    [InlineData(false, 2.5f)]
    public void ALeaderWalksBackThroughADoorwayPastHisFollowerAtFullPace(bool sideGate, float pause) => Scenario.Run(game =>
    {
        var (leader, follower, doorways) = Start(game, MissionLocation.Czechia_FoFo);
        var slow = new List<string>();
        foreach (var doorway in doorways.Where(doorway => (doorway.Passage.X != 0) == sideGate))
        {
            foreach (var way in new[] { 1f, -1f })
            {
                foreach (var aside in new[] { -0.4f, 0f, 0.4f })
                {
                    var start = doorway.At(2, aside, way);
                    var behind = doorway.At(3.5f, aside, way);
                    if (!IsFree(start) || !IsFree(behind))
                    {
                        continue;
                    }

                    Place(game, (leader, start), (follower, behind));
                    game.PressKey(Key.E);
                    Hold(game, 1.3f, doorway.KeyFor(way, false));
                    game.StepSeconds(pause);

                    // Back through the doorway, at a pace measured stride by stride until he is well beyond it.
                    game.HoldKey(doorway.KeyFor(-way, false));
                    var from = leader.Position;
                    var frames = 0;
                    while (doorway.Beyond(leader.Position, -way) < 1.5f && frames < 60)
                    {
                        game.Step();
                        frames++;
                    }

                    game.ReleaseKey(doorway.KeyFor(-way, false));
                    var pace = Vector2.Distance(from, leader.Position) / (frames / (float)Time.LogicRate);
                    if (frames == 60 || pace < 0.85f * Game.Instance.HeroManager.GetInitialSpeed(HeroId.Scully01))
                    {
                        slow.Add($"{doorway.Door.Node.Name} at {doorway.Box.Center}, way {way}, {aside} aside: {pace:0.00} a second, "
                            + $"at {leader.Position - doorway.Box.Center}, follower {follower.Position - doorway.Box.Center}");
                    }

                    game.PressKey(Key.E);
                }
            }
        }

        Assert.True(slow.Count == 0, string.Join('\n', slow));
    });

    // The fuel dump's generator has sandbags in front of it. Walked past from either side at any height along it, from beneath
    // its foot to the sandbags, a hero slides round them and on, as he would round either alone: the two left a slot narrower
    // than a hero between them, whose mouth caught him.
    [Fact]
    public void AHeroWalksOnPastTheGeneratorAndItsSandbags() => Scenario.Run(game =>
    {
        var (hero, partner, _) = Start(game, MissionLocation.Czechia_FoFo, MissionDuration.Short);
        hero.Require<Shooting>().Enabled = partner.Require<Shooting>().Enabled = false;
        var generator = LevelGenerator.Main!.Sections.First(room => room.Node.Name == "fuel-dump").GetAllInChildren<Health>().First(health => health.Node.Name == "generator").Position;
        var stops = new List<string>();
        foreach (var (way, key) in new[] { (1f, Key.Right), (-1f, Key.Left) })
        {
            for (var below = 0.1f; below <= 1.05f; below += 0.1f)
            {
                Place(game, (hero, generator + new Vector2(-way * 3, -below)), (partner, generator + new Vector2(0, 8)));
                Hold(game, 2, key);
                if ((hero.Position.X - generator.X) * way < 1.5f)
                {
                    stops.Add($"{key} from {below:0.0} below the generator: stopped at {hero.Position - generator}");
                }
            }
        }

        Assert.True(stops.Count == 0, string.Join('\n', stops));
    });

    private static (HeroMovement Hero, HeroMovement Partner, List<Doorway> Doorways) Start(
        GameDriver game, MissionLocation location, MissionDuration duration = MissionDuration.Long)
    {
        var mission = game.StartMission(new MissionSetup { Location = location, Duration = duration });
        var doorways = LevelGenerator.Main!.Sections.SelectMany(room => room.OuterDoors).Distinct().Select(door =>
        {
            var box = door.GetInChildren<CharacterPusher>()!.Require<BoxCollider>().Bounds;
            door.ForceKeepOpened();
            return new Doorway(door, box, door.IsVertical ? Vector2.UnitX : Vector2.UnitY);
        }).ToList();
        game.StepSeconds(1.5f);
        return (mission.HeroManager.GetHero(HeroSide.Right).Require<HeroMovement>(),
            mission.HeroManager.GetHero(HeroSide.Left).Require<HeroMovement>(), doorways);
    }

    private static bool IsFree(Vector2 place) => Physics.OverlapCircle(place, 0.32f, s_Solid) is null && NavMesh.SamplePosition(place, 0.05f, out _);

    // The rooms the heroes pass through send their enemies, who would stand in the way. They are put away rather than killed,
    // which would win the mission.
    private static void Place(GameDriver game, params (HeroMovement Hero, Vector2 Place)[] heroes)
    {
        Foes.Living().Where(enemy => enemy.Node.IsActive).ToList().ForEach(enemy => enemy.Node.SetActive(false));
        Game.MakeHeroesAndHostagesInvincible();
        Array.ForEach(heroes, hero => hero.Hero.Position = hero.Place);
        game.Step(2);
    }

    private static void Hold(GameDriver game, float seconds, params Key[] keys)
    {
        Array.ForEach(keys, game.HoldKey);
        game.StepSeconds(seconds);
        Array.ForEach(keys, game.ReleaseKey);
        game.Step();
    }
}
