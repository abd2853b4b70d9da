/*
 * Plays scenarios against the tentacle monster, the crystal nest and the enemy waves. Each test
 * hands a script to Scenario.Run, which either places its foes in a truce arena or loads the
 * "Waves" scene. The script then advances the game by steps or seconds and compares the state
 * before and after. Waits are part of the checks: StepUntil needs its condition to come true,
 * while a fixed wait followed by an assertion shows that something did not happen.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class ObjectiveTests
{
    [Fact]
    public void ATentacleEyeStaysOpenForThePartnerOfWhoeverOpenedIt() => Scenario.Run(game =>
    {
        var arena = Foes.StartTruce(game);
        var monster = Foes.Place("enemies/tentacles/tentacles", 0, 4).Require<Tentacles>();
        monster.CanShoot = false;
        var eyes = monster.GetAllInChildren<TentacleEye>();
        game.Step(2);

        // Deals the damage to the eye's own Health but measures the monster's, so true means that
        // the hit was passed on. The two seconds let the monster react before the next hit.
        bool Hurts(int eye, HeroMovement hero)
        {
            var before = monster.Health;
            eyes[eye].Require<Health>().TakeDamage(1, hero.Node);
            game.StepSeconds(2);
            return monster.Health < before;
        }

        // The order of the hits matters, since each starts from what the last one left: the left
        // hero scores on eye 0, the right one then fails on eyes 0 and 1, and after that the left
        // scores on 0 and the right on 1.
        Assert.True(Hurts(0, arena.Left));
        Assert.False(Hurts(0, arena.Right), "the eye is shut");
        Assert.False(Hurts(1, arena.Right), "this hero opened it");
        Assert.True(eyes[0].IsOpen);
        Assert.True(Hurts(0, arena.Left));
        Assert.True(Hurts(1, arena.Right));

        monster.DebugKill();
        game.StepUntil(() => monster.Blown && Scenes.Find<Coin>() is not null, "the burst and the loot");
        Assert.Null(DestructibleObject.FindClosest(Vector2.Zero, null));
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATentacleEyeShowsANumberOnlyForWhatTheMonsterLost(bool invincible) => Scenario.Run(game =>
    {
        var arena = Foes.StartTruce(game);
        var monster = Foes.Place("enemies/tentacles/tentacles", 0, 1).Require<Tentacles>();
        (monster.CanShoot, monster.Invincible) = (false, invincible);
        game.Step(2);

        var before = monster.Health;
        monster.GetAllInChildren<TentacleEye>()[0].Require<Health>().TakeDamage(1, arena.Left.Node);
        game.Step();

        var numbers = Scenes.FindAll<DamageText>().Select(number => int.Parse(number.TextPro.Text)).ToList();
        // The expected number is the measured loss, not the 1 dealt, and the list must hold
        // exactly one entry. With an invincible monster the loss is 0, and no text may appear, not
        // even a zero.
        Assert.Equal(invincible ? [] : [before - monster.Health], numbers);
        Assert.Equal(invincible, monster.Health == before);
    });

    [Theory]
    [InlineData(5)]
    [InlineData(25)]
    public void ATentacleMonsterBurnsTheHeroInItsSightOnScreenOrOff(float distance) => Scenario.Run(game =>
    {
        var arena = Foes.StartTruce(game);
        (arena.Left.Position, arena.Right.Position) = (new Vector2(-3, 0), new Vector2(3, 0));
        // Read as centre and size, the wall spans x 1 to 4 at y 1.5. The line from a monster at
        // (0, 5) to the right hero at (3, 0) crosses that height at x 2.1, so he is covered, while
        // the left hero stands in the open.
        arena.AddWall(new Vector2(2.5f, 1.5f), new Vector2(3, 0.5f));
        Foes.Place("enemies/tentacles/tentacles", 0, distance);

        game.StepUntil(() => arena.Left.Require<FireInjuryController>().IsOnFire, "a fireball", withinSeconds: 11);
        Assert.Equal(1, arena.Right.Health.RelativeValue);
    });

    [Fact]
    public void AScriptedTentacleMonsterIsBornFiresThroughWallsAndKeepsTwoMinionsWhenLetTo() => Scenario.Run(game =>
    {
        var arena = Foes.StartTruce(game);
        arena.AddWall(new Vector2(0, 3), new Vector2(50, 0.5f));
        var monster = Foes.Place("enemies/tentacles/tentacles", 0, 6).Require<Tentacles>();
        new Node("Burrow") { Position = new Vector2(0, 20) }
            .Add<TentaclesEnemySpawnPoint>(point => point.EnemyRef = Content.Load<Template>("enemies/rat/rat"));
        monster.IsIntro = true;
        // The intro is held between BeforeBorn and Born, and in those three seconds the monster
        // may not bring out a minion, although a spawn point is ready.
        monster.BeforeBorn();
        game.StepSeconds(3);
        Assert.Empty(monster.SpawnedEnemies);

        monster.Born();
        // The wall lies across the whole line between monster and heroes, so two bullets in flight
        // at once show that it shoots without a clear view.
        game.StepUntil(() => Scenes.FindAll<Bullet>().Count == 2, "a fireball for each hero", withinSeconds: 12);

        (monster.CanShoot, monster.CanSpawnEnemies) = (false, true);
        game.StepSeconds(4);
        // One foe left right after the kill proves that exactly two were out. Three seconds later
        // the count must be back at two, so the dead one was replaced and the number did not grow.
        Foes.Living().First().DebugKill();
        Assert.Single(Foes.Living());
        game.StepSeconds(3);
        Assert.Equal(2, Foes.Living().Count());
    });

    [Fact]
    public void EachCrystalTakesFiveSecondsOfItsOwnHeroAndBothEndTheNest() => Scenario.Run(game =>
    {
        var arena = Foes.StartTruce(game);
        var room = new Node("Room");
        room.SetActive(false);
        room.Add<LevelSection>();
        var floor = new Node("Floor", room);
        floor.Add<SpriteRenderer>();
        floor.Add<LevelSectionGround>();
        // The room is switched on only now, so nothing in it becomes active before its section,
        // floor and ground are all in place.
        room.SetActive(true);
        var left = Foes.Place("enemies/nest/crystals#left", -4, -4, room).Require<Crystal>();
        var nest = Foes.Place("enemies/nest/nest", 0, 9, room).Require<CrystalMonsterNest>();
        var right = Foes.Place("enemies/nest/crystals#right", 4, -4, room).Require<Crystal>();

        void Visit(HeroMovement hero, Crystal crystal, float seconds)
        {
            hero.Position = crystal.Position;
            game.StepSeconds(seconds);
            hero.Position = Vector2.Zero;
            game.StepSeconds(1.2f);
        }

        Assert.False(left.CrystalObject.ActiveSelf);
        // Six seconds by the wrong hero must count for nothing. The left hero's 3 seconds are too
        // few, but 3 + 2.2 = 5.2 pass the five, so time already served survives leaving the
        // crystal.
        Visit(arena.Right, left, 6);
        Visit(arena.Left, left, 3);
        Assert.True(left.CrystalObject.ActiveSelf && nest.BluePart.ActiveSelf);
        Visit(arena.Left, left, 2.2f);
        Assert.True(nest.IsAlive() && !nest.BluePart.ActiveSelf && nest.GreenPart.ActiveSelf);
        Visit(arena.Right, right, 5.2f);
        Assert.False(nest.IsAlive());
    });

    [Fact]
    public void TheWavesSceneSendsItsWavesUnderTheirCapsAndIsWonWithTheLast() => Scenario.Run(game =>
    {
        var kills = new List<(int Wave, int Crowd)>();
        // Subscribed before the scene loads, so that no death is missed. The wave and the enemy
        // count are read at the moment of each death.
        Health.SomeoneDied += enemy => kills.Add((enemy.Require<EnemyWaveInfo>().WaveId, Game.Instance.EnemyManager.EnemyCount));
        Scenes.Load("Waves");
        var mission = game.WaitForLanding();

        new Raid(game).FightUntil(() => !mission.InProgress);

        // Each pair is the number of kills in a wave and the largest crowd seen at one of them.
        // GroupBy keeps the order of first appearance, so the waves are also checked in the order
        // in which their first enemies died.
        Assert.Equal([(6, 4), (7, 6), (2, 2)], kills.GroupBy(kill => kill.Wave).Select(wave => (wave.Count(), wave.Max(kill => kill.Crowd))));
        Assert.Equal(MissionState.Victory, mission.State);
    });

    [Fact]
    public void StoppedWavesAreCompleteWhenTheEnemiesAlreadyOutAreDead() => Scenario.Run(game =>
    {
        Scenes.Load("Waves");
        var waves = game.WaitForLanding().EnemyWaveManager;
        game.StepUntil(() => Game.Instance.EnemyManager.EnemyCount > 0, "the first rat");
        waves.StopWaves();
        new Raid(game).FightUntil(() => Game.Instance.EnemyManager.EnemyCount == 0);

        // Stopping the waves lets the progress reach 1 with only the enemies already out, yet
        // AllEnemiesKilled stays false, so the two must not be used for one another.
        Assert.Equal((1, false), (waves.KillProgress, waves.AllEnemiesKilled));
    });
}
