/*
 * Plays the boss tower through its whole fight: heaps and garrison first, then the burn or a
 * charge on the door, and finally the fall. Most tests get a ready tower from StandGuard, which
 * returns only once two men are out, then force deaths with DebugKill and step the game until the
 * consequence shows. LivingCounted recounts enemies straight from the health components, as a
 * second opinion on the manager's running count. One test plays no fight at all and instead feeds
 * a spoiled copy of the tower's content to the checker.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class TowerTests
{
    private const string k_Tower = "enemies/cursed-watch-tower/tower";

    [Fact]
    public void HeapsAndGarrisonTakeTurnsAsTargetsAndTheCountStaysWithTheLiving() => Scenario.Run(game =>
    {
        var tower = StandGuard(game);
        var enemies = Game.Instance.EnemyManager;
        var heaps = tower.TowerDumps.ToList();
        Assert.Equal(1, tower.RelativeValue);

        // A heap in its death throes must never be offered as a target again, nor be counted, as the state goes back and forth.
        var first = heaps[0];
        first.Require<Health>().DebugKill();
        // Gathers the states seen while the heap is dying, for at most three seconds of logic
        // steps. A set is enough, since only which states occurred matters and not how often they
        // alternated.
        var states = new HashSet<Tower.State>();
        for (var frame = 0; frame < 3 * Time.LogicRate && first.IsAlive(); frame++)
        {
            game.Step();
            states.Add(tower.CurrentState);
            // The filter admits nothing but this heap, so null means the heap itself was refused,
            // however many other enemies stand near.
            Assert.Null(enemies.FindClosestEnemy(first.Position, node => node == first.Node));
            Assert.Equal(LivingCounted(), enemies.EnemyCount);
        }

        // Order sorts by enum value, so the expected list follows the enum and not the order in
        // which the states were entered. A third state would fail the comparison as surely as a
        // missing one.
        Assert.Equal([Tower.State.ShootAtTowerEnemies, Tower.State.ShootAtDumps], states.Order());
        Assert.NotNull(enemies.FindClosestEnemy(heaps[1].Position, node => node == heaps[1].Node));

        heaps.Skip(1).ToList().ForEach(heap => heap.Require<Health>().DebugKill());
        game.StepUntil(() => !heaps.Exists(heap => heap.IsAlive()), "the heaps to go");
        // Killing runs over a copy, because the garrison list empties as its men die.
        tower.Garrison.ToList().ForEach(enemy => enemy.Require<Health>().DebugKill());
        game.StepSeconds(2);
        Assert.Empty(tower.Garrison);
        Assert.True(tower.FinalTntTarget.Node.IsActive && tower.Fires.IsActive);
        Assert.Equal(LivingCounted(), enemies.EnemyCount);

        // Burning: the tower's own 100 of the 1150 that it started with, less a point a second.
        var share = tower.RelativeValue;
        // The burn may already have taken up to five points by now, hence 95 to 100 of 1150, or
        // about 0.083 to 0.087.
        Assert.InRange(share, 95f / 1150, 100f / 1150);
        game.StepSeconds(5);
        // Five seconds at one point a second is 5/1150, with a point of leeway either way for step
        // timing.
        Assert.InRange(share - tower.RelativeValue, 4f / 1150, 6f / 1150);

        // The blast's ring warns of the fall for its last five seconds, and the burn brings it down by itself.
        Assert.False(tower.FallWarning!.IsActive);
        // At most 100 points are left at one a second, so 100 seconds is enough for the warning to
        // come.
        game.StepUntil(() => tower.FallWarning.IsActive, "the warning", withinSeconds: 100);
        Assert.InRange(tower.RelativeValue, 4f / 1150, 6f / 1150);
        game.StepUntil(() => tower.IsDead, "the fall", withinSeconds: 6);
    });

    [Fact]
    public void NothingStirsInTheYardBeforeAHeroSetsFootInIt() => Scenario.Run(game =>
    {
        var arena = Foes.StartTruce(game);
        // The yard stays inactive until its floor, ground and section are attached, so it wakes as
        // a complete section.
        var yard = new Node("Yard", active: false) { Position = new Vector2(0, 12) };
        new Node("Floor", yard).Add<SpriteRenderer>(floor => (floor.DrawMode, floor.Size) = (SpriteDrawMode.Tiled, new Vector2(16, 14)))
            .Node.Add<LevelSectionGround>();
        yard.Add<LevelSection>();
        yard.SetActive(true);
        var tower = Foes.Place(k_Tower, 0, 14, yard).Require<Tower>();
        game.StepSeconds(5);
        // Worms are asked for directly here, so the heaps themselves have to refuse while nobody
        // has entered; waiting alone would not prove that.
        tower.TowerDumps.ForEach(heap => heap.TrySpawnWorm(new Vector2(0, 10)));
        Assert.Equal((0, 0), (tower.Garrison.Count, Game.Instance.EnemyManager.EnemyCount));

        arena.Hold(2, Key.W, Key.Up);
        game.StepUntil(() => tower.Garrison.Count > 0, "the garrison", withinSeconds: 3);
    });

    [Fact]
    public void HeapsSendWormsOnlyWhileFewEnemiesAreAbout() => Scenario.Run(game =>
    {
        var tower = StandGuard(game);
        var enemies = Game.Instance.EnemyManager;
        var heaps = tower.TowerDumps;
        // Twelve attempts go round the heaps in turn with no game step between them, so the enemy
        // count has to rise at the moment of spawning for the limit to hold.
        for (var attempt = 0; attempt < 12; attempt++)
        {
            heaps[attempt % heaps.Count].TrySpawnWorm(new Vector2(0, 10));
        }

        // A worm is still let out when the count equals the maximum, so the total settles one
        // above it.
        Assert.Equal(tower.MaxEnemyCountToSpawnWorms + 1, enemies.EnemyCount);
    });

    [Fact]
    public void TheTowerFallsOnceWithItsFallbackBlastAndLeavesItsDebris() => Scenario.Run(game =>
    {
        var tower = StandGuard(game);

        var blasts = Scenes.FindAll<Explosion>().Count;
        tower.DebugKill();
        // Checked before any step: the fallback blast has to appear within the killing call
        // itself.
        Assert.Equal(blasts + 1, Scenes.FindAll<Explosion>().Count);

        // A charge armed in the last seconds of the burn goes off after the fall.
        tower.OnTntHit();
        game.Step(3);
        // Still one kill after the late charge, so a hit on a fallen tower must not run the fall
        // again.
        Assert.Equal(1, Game.Instance.GameStatsManager.KillsByEnemyId[EnemyId.HaWa_Boss01]);
        Assert.True(tower.IsDead && !tower.Node.IsActive && Scenes.Find<TowerDebris>() is not null);
        Assert.Equal(0, tower.RelativeValue);
    });

    [Fact]
    public void AChargeOnTheDoorBringsTheTowerDownAtOnceAndSparesItsFallbackBlast() => Scenario.Run(game =>
    {
        // Set up by hand instead of through StandGuard, which returns only the tower, because the
        // heroes have to be moved later.
        var arena = Foes.StartTruce(game);
        Game.MakeHeroesAndHostagesInvincible();
        var tower = Foes.Place(k_Tower, 0, 14).Require<Tower>();
        game.StepUntil(() => tower.Garrison.Count == 2, "the garrison");
        tower.TowerDumps.ToList().ForEach(heap => heap.Require<Health>().DebugKill());
        game.StepUntil(() => tower.FinalTntTarget.Node.IsActive, "the door's charge", withinSeconds: 10);

        // One hero lays the charge and the other arms it; the fall comes with the charge's blast, long before the burn is through.
        arena.Left.Position = arena.Right.Position = tower.FinalTntTarget.Position;
        // Twenty seconds is far short of the hundred or so that the burn takes, so a fall within
        // it can only come from the charge. The wait ends on either event, and the two checks
        // after it then demand that both happened by the same step.
        game.StepUntil(() => tower.FinalTntTarget.Tnt is { Exploded: true } || tower.IsDead, "the charge", withinSeconds: 20);
        Assert.True(tower.IsDead);
        Assert.True(tower.FinalTntTarget.Tnt is { Exploded: true });
        Assert.Equal(1, Game.Instance.GameStatsManager.KillsByEnemyId[EnemyId.HaWa_Boss01]);
        List<Vector2> blasts = [.. Scenes.FindAll<Explosion>().Where(blast => blast.Node.IsActive).Select(blast => blast.Position)];
        Assert.Contains(blasts, blast => Vector2.Distance(blast, tower.FinalTntTarget.Position) < 1);
        // The fallback blast would go off at the tower's own position, so nothing may explode
        // within half a unit of it.
        Assert.DoesNotContain(blasts, blast => Vector2.Distance(blast, tower.Position) < 0.5f);
    });

    [Fact]
    public void TheCheckRefusesATowerThatCouldNeverBeBeaten() => Scenario.Run(_ =>
    {
        // Faults are written into a copy of the content, which leaves the real files untouched for
        // other tests.
        using var content = new ContentCopy();
        (string From, string To, string Message)[] faults =
        [
            ("EnemyIdHolder: { Enemy: HaWa_Boss01 }\n", "", "needs an EnemyIdHolder"),
            ("AutoDestroyTarget: false, DirectDamageToTarget: 0", "AutoDestroyTarget: true, DirectDamageToTarget: 0", "leave it standing"),
            ("TowerDumps: [WestHeap, EastHeap, SouthHeap]", "TowerDumps: []", "would burn from the start"),
            ("AimOffset:", "Health: { InitialValue: 500 }\nAimOffset:", "a Health beside it"),
        ];
        var path = Path.Combine(content.Path, "enemies/cursed-watch-tower/tower.yaml");
        var text = File.ReadAllText(path);
        foreach (var (from, to, _) in faults)
        {
            // Replace does nothing when the text is missing, so this check makes a reworded tower
            // file fail here and not as a puzzling missing error later.
            Assert.Contains(from, text);
            text = text.Replace(from, to);
        }

        File.WriteAllText(path, text);
        // Declared outside the driver's scope so that the errors outlive it.
        IReadOnlyList<string> errors;
        using (new GameDriver(contentFolder: content.Path))
        {
            errors = ContentChecker.Run().Errors;
        }

        Assert.All(faults, fault => Assert.Contains(errors, error => error.StartsWith("enemies/cursed-watch-tower/tower.yaml") && error.Contains(fault.Message)));
    });

    /// <summary>The tower, far enough from the heroes that its garrison takes a while to reach them, with both of its men out.</summary>
    private static Tower StandGuard(GameDriver game)
    {
        Foes.StartTruce(game);
        Game.MakeHeroesAndHostagesInvincible();
        var tower = Foes.Place(k_Tower, 0, 14).Require<Tower>();
        game.StepUntil(() => tower.Garrison.Count == 2, "the garrison");
        return tower;
    }

    /// <summary>
    /// Killing the heap must explode a charge that was laid but never armed. The charge itself is
    /// kept in a variable, so the final checks do not depend on what the spot holds after the
    /// burst.
    /// </summary>
    [Fact]
    public void AHeapThatBurstsSetsOffTheChargeLaidOnItUnarmed() => Scenario.Run(game =>
    {
        Foes.StartTruce(game);
        Game.MakeHeroesAndHostagesInvincible();

        // The west heap's charge spot falls where the left hero landed.
        var tower = Foes.Place(k_Tower, 2.6f, 0.4f).Require<Tower>();
        var heap = tower.TowerDumps[0];
        var spot = heap.GetInChildren<TntTarget>()!;
        game.StepUntil(() => spot.Tnt is not null, "the charge", withinSeconds: 5);
        var charge = spot.Tnt!;

        heap.Require<Health>().DebugKill();
        game.StepSeconds(2);
        Assert.True(charge.Exploded && !charge.IsAlive());
    });

    /// <summary>
    /// Counts NPC health that is not dead and belongs to something with EnemyMovement. Things on
    /// the NPC team that have health but no EnemyMovement stay out of the count.
    /// </summary>
    private static int LivingCounted() =>
        Health.All.Count(health => health.Team == Team.Npc && !health.IsDead && health.Get<EnemyMovement>() is not null);
}
