/*
 * Plays enemies against the heroes in a test arena and checks their life cycle, movement, choice
 * of target, attacks and healing. Most scenarios open with Foes.StartTruce, while the boss test
 * starts a plain arena because it needs the heroes to fire. Enemies are then spawned at chosen
 * points, and the game is stepped for a set time or until a condition holds. Heroes are boosted or
 * made invincible where a fight would otherwise end the scenario too early.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class EnemyTests
{
    [Fact]
    public void AnEnemyCountsFromItsCreationButIsATargetOnlyBetweenBirthAndDeath() => Scenario.Run(game =>
    {
        Foes.StartTruce(game);
        var enemies = Game.Instance.EnemyManager;
        var zombie = Foes.Spawn("zombie", 20, 0);
        game.Step(3);
        // Three steps after its creation the zombie is counted, yet it cannot be found as a target
        // because it is still being born.
        Assert.Equal((1, null), (enemies.EnemyCount, enemies.FindClosestEnemy(Vector2.Zero)));

        game.StepUntil(() => enemies.FindClosestEnemy(Vector2.Zero) == zombie.Node, "its birth");
        var part = new Node("Part");
        // A part of an enemy can be a target without counting as one, so unregistering it must not
        // lower the count either.
        enemies.RegisterUncountedEnemy(part);
        enemies.UnregisterEnemy(part);
        Assert.Equal(1, enemies.EnemyCount);

        zombie.Health.DebugKill();
        // There is no step after the kill, so both the count and the target must change at once.
        Assert.Equal((0, null), (enemies.EnemyCount, enemies.FindClosestEnemy(Vector2.Zero)));
        game.StepUntil(() => !zombie.IsAlive(), "the corpse to go");
        // The corpse leaving the scene must not lower the count a second time.
        Assert.Equal(0, enemies.EnemyCount);
        Assert.NotEmpty(Scenes.FindAll<Coin>());
    });

    [Fact]
    public void SlowdownsMultiplyAndEndIndependentlyAndEachHitRestartsThePause() => Scenario.Run(game =>
    {
        Foes.StartTruce(game);
        var zombie = Foes.Spawn("zombie", 25, 0);
        game.StepUntil(() => zombie.IsMoving, "it to walk");
        var speed = zombie.Agent.Speed;
        zombie.AddSpeedModifier("mud", 0.5f);
        zombie.AddSpeedModifier("claw", 0);
        // With factors 0.5 and 0 the speed is zero, and it stays so once the mud is gone. Removing
        // the claw must give back the exact speed, so the factors have to be kept apart: a single
        // running product could not be brought back from zero.
        zombie.RemoveSpeedModifier("mud");
        Assert.Equal(0, zombie.Agent.Speed);
        zombie.RemoveSpeedModifier("claw");
        Assert.Equal(speed, zombie.Agent.Speed);

        zombie.StuckDurationOnHit = 0.5f;
        // The hits fall at 0 and 0.4 seconds, each with a pause of 0.5. At 0.8 the first pause
        // would be over, but the second lasts until 0.9, so the zombie still stands.
        for (var hit = 0; hit < 2; hit++)
        {
            zombie.Health.TakeDamage(1, null);
            game.StepSeconds(0.4f);
            Assert.False(zombie.IsMoving);
        }

        game.StepUntil(() => zombie.IsMoving, "it to walk on", withinSeconds: 0.3f);
    });

    [Fact]
    public void AHordeWalksRoundAWallAndSpreadsOutAroundItsPrey() => Scenario.Run(game =>
    {
        var arena = Foes.StartTruce(game);
        Game.MakeHeroesAndHostagesInvincible();
        // The wall covers X from 5.7 to 6.3 and Y from -6 to 6, so from X = 8 the straight way to
        // the heroes is barred.
        var wall = Rect.FromCenter(new Vector2(6, 0), new Vector2(0.6f, 12));
        arena.AddWall(wall.Center, wall.Size);
        // All ten start on the same point, so any distance between them at the end comes from
        // their own spreading out.
        var horde = Enumerable.Range(0, 10).Select(i => Foes.Spawn(i % 2 == 0 ? "zombie" : "rat", 8, 0)).ToList();

        for (var frame = 0; frame < 15 * Time.LogicRate; frame++)
        {
            game.Step();
            // Checked on each frame of the 15 seconds, as a short cut through the wall would not
            // show in the final positions.
            Assert.DoesNotContain(horde, enemy => wall.Contains(enemy.Position));
        }

        Assert.All(horde, enemy => Assert.InRange(enemy.Position.Length(), 0, 4));
        Assert.All(horde, enemy => Assert.DoesNotContain(horde, other => other != enemy && Vector2.Distance(other.Position, enemy.Position) < 0.4f));
    });

    [Theory]
    [InlineData("rat")]
    [InlineData("zombie")]
    [InlineData("zombie-soldier")]
    [InlineData("maggot")]
    [InlineData("skeleton")]
    [InlineData("skeleton-in-arms")]
    public void EveryBlowFollowsAWindUpAndComesASecondAfterTheLast(string kind) => Scenario.Run(game =>
    {
        Foes.StartTruce(game);
        var enemy = Foes.Spawn(kind, 7, 0).Require<ZombieCombatController>();
        var blows = new List<(float Time, int Damage, int WarningFrames)>();
        var warningFrames = 0;
        // Each blow is stored with the warning frames seen since the previous one, and the counter
        // then starts again for the next.
        Health.HeroHit += hero =>
        {
            blows.Add((Time.Now, hero.LastDamage, warningFrames));
            warningFrames = 0;
        };

        // The condition also does the counting: its first half adds a frame while the enemy is
        // wound up and is always true, so it runs on each check before the blows are compared.
        game.StepUntil(() => (warningFrames += enemy.IsWoundUp ? 1 : 0) >= 0 && blows.Count == 3, "three blows");

        Assert.All(blows, blow => Assert.True(blow.Damage == enemy.Damage && blow.WarningFrames >= 10, $"{blow}"));
        // Measures from the second blow to the third, allowing 1.00 to 1.10 seconds.
        Assert.Equal(1.05, blows[2].Time - blows[1].Time, 0.05);
    });

    [Fact]
    public void NothingBitesFromUnderTheGround() => Scenario.Run(game =>
    {
        var arena = Foes.StartTruce(game);
        arena.Right.Position = arena.Left.Position;
        // The zombie comes up right under both heroes, and 1.2 seconds later neither may have lost
        // any health.
        Foes.Spawn("zombie", arena.Left.Position.X, arena.Left.Position.Y);
        game.StepSeconds(1.2f);
        Assert.All(Health.HeroesAndHostages, hero => Assert.Equal(1, hero.RelativeValue));
    });

    [Fact]
    public void AnEnemyTurnsOnWhoeverHitsItAfterALullUnlessThereIsADecoy() => Scenario.Run(game =>
    {
        var arena = Foes.StartTruce(game);
        var (left, right) = (arena.Left.Node, arena.Right.Node);
        var brain = Foes.Spawn("zombie", 28, 0).Require<ZombieBrain>();
        game.StepSeconds(2);

        // Waits for the lull, lets the hero hit, and returns the target held straight afterwards,
        // without a step.
        Node? TargetAfterHit(Node hero, float lull)
        {
            game.StepSeconds(lull);
            brain.Health.TakeDamage(1, hero);
            return brain.Target;
        }

        // The elements are evaluated in order. The left hero's hit makes it the target, the right
        // one's hit 0.5 seconds later changes nothing, and the next, after 1.2 seconds, turns the
        // zombie round.
        Assert.Equal([left, left, right], [TargetAfterHit(left, 0), TargetAfterHit(right, 0.5f), TargetAfterHit(right, 1.2f)]);
        arena.Heroes.DecoyTarget = left;
        // The target is read before the next hit, so the decoy must already have replaced the
        // right hero; a hit after a long enough lull then fails to win it back.
        Assert.Equal([left, left], [brain.Target, TargetAfterHit(right, 1.2f)]);
    });

    [Fact]
    public void AtMostFiveEnemiesChaseAHostageAndADeadOneMakesRoom() => Scenario.Run(game =>
    {
        var arena = Foes.StartTruce(game);
        var hostage = Foes.Place("heroes/hostage/hostage", arena.Left.Position.X - 0.5f, arena.Left.Position.Y).Require<Hostage>();
        game.StepUntil(() => hostage.IsFollowingSomeone, "the hostage to follow");
        var brains = Enumerable.Range(0, 7).Select(i => Foes.Spawn("zombie", 25, i).Require<ZombieBrain>()).ToList();
        game.StepSeconds(2);
        // Seven zombies could go for the hostage, and two of them must choose someone else.
        Assert.Equal(5, brains.Count(brain => brain.Target == hostage.Node));

        brains[0].Health.DebugKill();
        // The kill frees one of the five places, and the new pick must land on the hostage despite
        // the method's name.
        brains[6].SetRandomTarget();
        Assert.Equal(hostage.Node, brains[6].Target);
    });

    [Theory]
    [InlineData(3)]
    [InlineData(16)]
    public void FritzKeepsHisRangeFromBothHeroesAndLobsGrenadesOverTheirCover(float startY) => Scenario.Run(game =>
    {
        var arena = Foes.StartTruce(game);
        arena.Left.Health.Boost(10000);
        arena.Right.Health.Boost(10000);
        var fritz = Foes.Spawn("fritz", 0, startY);
        var shots = 0;
        fritz.Shooting.Shot += () => shots++;

        game.StepSeconds(10);
        Assert.All(arena.Heroes.BothHeroes, hero => Assert.Equal(6, Vector2.Distance(hero.Position, fritz.Position), 1.0));
        Assert.True(shots >= 3 && Health.HeroesAndHostages.Any(hero => hero.RelativeValue < 1));

        // A wall 14 units wide gives the heroes cover, and a grenade must then appear.
        arena.AddWall(new Vector2(0, 2), new Vector2(14, 0.5f));
        game.StepUntil(() => Scenes.Find<Grenade>() is not null, "a grenade");
    });

    [Fact]
    public void AShooterKeepsItsRangeFromTheOneHeroItSeesAndStrollsWithNone() => Scenario.Run(game =>
    {
        var arena = Foes.StartTruce(game);
        Game.MakeHeroesAndHostagesInvincible();
        arena.Heroes.SetHeroHidden(arena.Right.Node);
        var fritz = Foes.Spawn("fritz", -1, 14);
        game.StepSeconds(10);
        // With the right hero hidden, the distance to the left one alone counts, and it must match
        // the brain's own range within one unit.
        Assert.Equal(fritz.Require<ShooterBrain>().Range, Vector2.Distance(arena.Left.Position, fritz.Position), 1.0);

        var post = fritz.Position;
        // Now neither hero can be seen, so the shooter has to leave the post it held by more than
        // two units.
        arena.Heroes.SetHeroHidden(arena.Left.Node);
        game.StepUntil(() => Vector2.Distance(post, fritz.Position) > 2, "it to stroll off", withinSeconds: 15);
    });

    [Fact]
    public void AnEnemyLeavesPrintsInTar() => Scenario.Run(game =>
    {
        Foes.StartTruce(game);
        // The asphalt lies between the zombie at Y = 9 and the heroes, so it has to walk across.
        Props.Place<WalkableObstacle>("ground/ground#asphalt", new Vector2(0, 7));
        var prints = Pool.Find(Content.Load<PoolId>("effects/pool-ids#TarPrints"));
        Foes.Spawn("zombie", 0, 9);
        game.StepUntil(() => prints.GetInChildren<SpriteRenderer>() is not null, "a footprint", withinSeconds: 10);
    });

    [Theory]
    [InlineData("zombie")]
    [InlineData("fritz")]
    public void AWoundedEnemyGoesToHealAndThenComesBack(string kind) => Scenario.Run(game =>
    {
        Foes.StartTruce(game);
        Game.MakeHeroesAndHostagesInvincible();
        // The healing point lies beyond the enemy as seen from the heroes, so going there means
        // turning away from its prey.
        var menhir = Props.Place<HealingPoint>("menhir/menhir", new Vector2(0, 18));
        var enemy = Foes.Spawn(kind, 0, 10);
        game.StepUntil(() => enemy.Enabled, "its birth");

        // Three fifths of its health are taken, leaving about 40 percent, so passing 80 percent
        // proves real healing. Multiplying before dividing keeps the integer result exact to the
        // point: 25 gives 15.
        enemy.Health.TakeDamage(enemy.Health.MaxValue * 3 / 5, null);
        game.StepUntil(() => enemy.Health.RelativeValue > 0.8f, "it to heal", withinSeconds: 20);
        Assert.InRange(Vector2.Distance(enemy.Position, menhir.Position), 0, 2.5f);
        // Y below 8 is nearer to the heroes than its start at 10, so it has truly come back and
        // not just left the menhir.
        game.StepUntil(() => enemy.Position.Y < 8, "it to return to the fight", withinSeconds: 20);
    });

    [Fact]
    public void TheBossFiresBackUnderSteadyFireAndSummonsOnlyWhenAloneAndPressed() => Scenario.Run(game =>
    {
        var arena = Arena.Start(game);
        Game.MakeHeroesAndHostagesInvincible();
        var boss = Foes.Spawn("heavy-rat-soldier", 7, 0);
        var shots = 0;
        boss.Shooting.Shot += () => shots++;
        game.StepUntil(() => shots == 10, "a whole burst", withinSeconds: 8);

        arena.Left.Shooting.Disabled = arena.Right.Shooting.Disabled = true;
        // Another living enemy, far from the fight, is enough to keep the boss from summoning: the
        // count must still be two after ten seconds.
        var bystander = Foes.Spawn("zombie", 28, 28);
        game.StepSeconds(10);
        Assert.Equal(2, Game.Instance.EnemyManager.EnemyCount);

        bystander.Health.DebugKill();
        game.StepUntil(() => Game.Instance.EnemyManager.EnemyCount > 1, "its rats", withinSeconds: 12);
        // The boss is the first of the living, so skipping one leaves those it summoned.
        Assert.All(Foes.Living().Skip(1), rat => Assert.Equal(EnemyId.FoFo_Rat_L1, rat.EnemyId));

        var coins = Scenes.FindAll<Coin>().Count;
        boss.Health.DebugKill();
        game.StepSeconds(6);
        // Colliders on inactive nodes are included, so none of the dead boss's may stay on a layer
        // where it still gets in the way.
        Assert.All(boss.GetAllInChildren<Collider>(true), collider => Assert.Equal(LayerMask.IndexOf("Ignore Raycast"), collider.Node.Layer));
        Assert.Equal(coins, Scenes.FindAll<Coin>().Count);
    });

    [Fact]
    public void TheLabTellsTheHitPointsThatEnemiesReallyHave() => Scenario.Run(game =>
    {
        Foes.StartTruce(game);
        var lab = new ResearchStatsManager();
        var kinds = EnemyCatalogue.Instance.Kinds.Where(kind => kind.Enemy != null && !kind.HitPointsUnknown).ToList();
        Assert.NotEmpty(kinds);
        // Together with the check above, this keeps the loop from passing because the filter left
        // nothing, or not this kind, to compare.
        Assert.Contains(kinds, kind => kind.EnemyId == EnemyId.HaWa_Roman_L2);
        foreach (var kind in kinds)
        {
            var enemy = kind.Enemy!.Instantiate(new Vector2(20, 20)).Require<Health>();
            // Health gets two steps to settle before its maximum is read.
            game.Step(2);
            Assert.Equal((kind.EnemyId, lab.FindStats(kind.EnemyId)!.HitPoints), (enemy.EnemyId!.Value, enemy.MaxValue));
        }

        // The loop shows merely that the lab and the enemies agree; this pins one figure itself.
        Assert.Equal(115, lab.FindStats(EnemyId.HaWa_Roman_L2)!.HitPoints);
    });

    [Fact]
    public void TheCenturionWraithKeepsHisRangeThrowsJavelinsAndFloatsOverTar() => Scenario.Run(game =>
    {
        var arena = Foes.StartTruce(game);
        arena.Left.Health.Boost(10000);
        arena.Right.Health.Boost(10000);
        Props.Place<WalkableObstacle>("ground/ground#asphalt", new Vector2(0, 12));
        var wraith = Foes.Spawn("centurion-wraith", 0, 12);
        var javelin = WeaponManager.FindWeapon(WeaponId.Javelin).GetConfig(0);
        var blows = new List<int>();
        Health.HeroHit += hero => blows.Add(hero.LastDamage);

        game.StepUntil(() => wraith.IsMoving, "it to float off");
        // The wraith starts on the asphalt, so a speed within its normal limits shows that the tar
        // does not slow it.
        Assert.InRange(wraith.Agent.Speed, wraith.MinSpeed, wraith.MaxSpeed);
        game.StepSeconds(10);

        float range = wraith.Require<ShooterBrain>().Range;
        Assert.All(arena.Heroes.BothHeroes, hero => Assert.Equal(range, Vector2.Distance(hero.Position, wraith.Position), 1.0));
        Assert.True(blows.Count >= 3, $"{blows.Count} javelins hit");
        // Each hit must fall within the javelin's own damage range at index 0, which ties the
        // blows to that weapon.
        Assert.All(blows, damage => Assert.InRange(damage, javelin.MinDamage, javelin.MaxDamage));
    });
}
