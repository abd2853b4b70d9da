namespace Kestrelvane.Duskwarden.Tests;

public sealed class ExplosiveTests
{
    private static readonly Vector2 s_FarAway = new(-20, -20);

    [Fact]
    public void ABlastSparesTheCoveredAndGoesEasyOnFriends() => Scenario.Run(game =>
    {
        Arena arena = Arena.Start(game);
        Vector2 centre = arena.Right.Position;
        Health open = arena.AddDummy(centre + new Vector2(0, 2), 100);
        Health covered = arena.AddDummy(centre + new Vector2(2.5f, 0), 100);
        arena.AddWall(centre + new Vector2(1.2f, 0), new Vector2(0.4f, 2));

        Game.Instance.ExplosionManager.Explode(centre, 3, 45, 45, arena.Left.Node);

        Assert.Equal((55, 100, 15), (open.Value, covered.Value, arena.Right.Health.LastDamage));
    });

    [Fact]
    public void ABlastSetOffInsideAnotherLeavesBothWithTheirOwnVictims() => Scenario.Run(game =>
    {
        Arena arena = Arena.Start(game);
        Health[] Crowd(Vector2 centre) => [.. Enumerable.Range(0, 4).Select(i => arena.AddDummy(centre + new Vector2(i / 2f, 0), 100))];
        (Health[] first, Health[] second) = (Crowd(s_FarAway), Crowd(-s_FarAway));
        ExplosionManager explosions = Game.Instance.ExplosionManager;
        Array.ForEach(first, victim => victim.Hit += () => explosions.Explode(-s_FarAway, 3, 1, 1, null));

        explosions.Explode(s_FarAway, 3, 10, 10, null);

        Assert.All(first, victim => Assert.Equal(90, victim.Value));
        Assert.All(second, victim => Assert.Equal(96, victim.Value));
    });

    [Fact]
    public void AHeroShootsABarrelBesideAnEnemyAndTheNextBarrelFollows() => Scenario.Run(game =>
    {
        Arena arena = Arena.Start(game);
        Vector2 spot = arena.Left.Position - new Vector2(6, 0);
        var barrel = Content.Load<Template>("objects/barrel/barrel");
        (Node first, Node second) = (barrel.Instantiate(spot), barrel.Instantiate(spot - new Vector2(2, 1)));
        Health enemy = arena.AddDummy(spot + new Vector2(-1.5f, 1.5f), 40);

        game.StepUntil(() => !first.IsAlive(), "the first barrel to blow up", 4);
        Assert.True(enemy.IsDead);
        Assert.True(second.IsAlive());

        // Lit, it shows on the ground how far its blast will reach, for a hero to walk out of it in time.
        game.Step(2);
        var reach = second.Find("Fire/Reach")!.Require<SpriteRenderer>();
        Assert.True(reach.Node.IsActive);
        Assert.InRange(reach.Bounds.Center.X - second.Position.X, -0.2f, 0.2f);
        game.StepUntil(() => !second.IsAlive(), "the second barrel to blow up", 2);
        Assert.Empty(ExplosiveBarrel.PossibleTargets);
    });

    // A player reads a ring on the ground by the hero's feet, and the blast hurts whatever part of his body it touches: the ring
    // has to be drawn round the feet of every hero it can reach. The hero stands just outside and just inside each side of it.
    [Theory]
    [InlineData("objects/tnt/charge", "Detonator", "Detonator/Reach", 4f)]
    [InlineData("objects/barrel/barrel", "Fire", "Fire/Reach", 3f)]
    public void AHeroIsHurtByABlastJustWhenHisFeetAreInsideItsRing(string template, string lit, string ring, float radius) => Scenario.Run(game =>
    {
        // A hero whose passive skill neither heals him nor softens a blast.
        Arena arena = Arena.Start(game, HeroId.Rambo02, HeroId.Robota05);
        arena.Right.Node.Position = s_FarAway;
        Node source = Content.Load<Template>(template).Instantiate(-s_FarAway);
        source.Find(lit)!.SetActive(true);
        Rect bounds = source.Find(ring)!.Require<Renderer>().Bounds;
        Vector2 centre = source.Position;
        source.Destroy();
        game.Step();

        Health hero = arena.Left.Health;
        List<string> wrong = [];
        foreach ((string side, Vector2 edge, Vector2 outward) in (IEnumerable<(string, Vector2, Vector2)>)[
            ("left", new(bounds.Min.X, bounds.Center.Y), -Vector2.UnitX),
            ("right", new(bounds.Max.X, bounds.Center.Y), Vector2.UnitX),
            ("below", new(bounds.Center.X, bounds.Min.Y), -Vector2.UnitY),
            ("above", new(bounds.Center.X, bounds.Max.Y), Vector2.UnitY)])
        {
            foreach ((float step, bool hurt) in (IEnumerable<(float, bool)>)[(0.1f, false), (-0.3f, true)])
            {
                hero.Value = hero.MaxValue;
                arena.Left.Node.Position = edge + (outward * step);
                game.Step();
                Game.Instance.ExplosionManager.Explode(centre, radius, 10, 10, null);
                if (hero.Value < hero.MaxValue != hurt)
                {
                    wrong.Add($"{(hurt ? "unhurt" : "hurt")} {MathF.Abs(step)} {(hurt ? "inside" : "outside")} the ring {side}");
                }
            }
        }

        Assert.Empty(wrong);
    });

    [Fact]
    public void AMineShowsItselfAndGoesOffUnderfoot() => Scenario.Run(game =>
    {
        Arena arena = Arena.Start(game);
        Mine mine = Content.Load<Template>("objects/mine/mine").Instantiate(arena.Left.Position - new Vector2(5, 0)).Require<Mine>();
        game.StepSeconds(0.5f);
        Assert.Equal(0, mine.SpriteRenderer.Color.A);

        game.HoldKey(Key.A);
        game.StepUntil(() => !mine.IsAlive(), "the mine to go off", 3);

        Assert.Equal(1, mine.SpriteRenderer.Color.A);
        Assert.InRange(arena.Left.Health.LastDamage, mine.MinDamage, mine.MaxDamage);
    });

    [Fact]
    public void AGrenadeLandsWhereItWasThrownAndTheNextFromItsPoolToo() => Scenario.Run(game =>
    {
        Arena.Start(game);
        var template = Content.Load<Template<Grenade>>("objects/grenade/stick-grenade");
        var grenades = new List<Grenade>();
        foreach (Vector2 target in (Vector2[])[s_FarAway + new Vector2(6, -2), s_FarAway + new Vector2(-3, 4)])
        {
            Grenade.Throw(template, s_FarAway, target);
            grenades.Add(Scenes.Find<Grenade>()!);
            game.StepUntil(() => Scenes.Find<Explosion>() is not null, "the explosion", 3);

            Assert.InRange(Vector2.Distance(Scenes.Find<Explosion>()!.Position, target), 0, 0.5f);
            Assert.Null(Scenes.Find<Grenade>());
            game.StepUntil(() => Scenes.Find<Explosion>() is null, "the explosion to fade", 5);
        }

        Assert.Same(grenades[0], grenades[1]);
    });

    [Fact]
    public void TntTakesBothHeroesAndARevivalAtTheSpotDoesNotInterruptTheOther() => Scenario.Run(game =>
    {
        Arena arena = Arena.Start(game);
        arena.Right.Node.Position = s_FarAway;
        Node spot = Content.Load<Template>("objects/tnt/spot").Instantiate(arena.Left.Position);
        DialogueManager.Instance.HideAll();
        game.StepUntil(() => spot.Require<TntTarget>().Tnt is not null, "the charge", 9);
        Tnt charge = spot.Require<TntTarget>().Tnt!;

        // The hero who laid it cannot arm it, and says so: a newcomer would not guess that the other must come.
        Assert.Equal(I.T("MISH1_TNTArm"), DialogueManager.Instance.LeftText.Text);
        game.StepSeconds(2);
        Assert.False(charge.Detonator.IsActive);

        arena.Right.Node.Position = spot.Position + Vector2.UnitX;
        game.StepSeconds(1);
        arena.Left.Health.DebugKill();
        arena.Heroes.Revive(0);
        game.StepSeconds(2.2f);
        Assert.True(charge.Detonator.IsActive);

        game.StepSeconds(charge.TimeToExplode);
        Assert.False(spot.IsAlive());
        Assert.InRange(arena.Right.Health.LastDamage, charge.MinDamage, charge.MaxDamage);
    });
    [Fact]
    public void AChargeShowsItsReachOnceArmedAndDowningBothHeroesInOneBlastLosesTheMission() => Scenario.Run(game =>
    {
        // Two heroes whose passive skills neither heal them nor soften a blast.
        Arena arena = Arena.Start(game, HeroId.Rambo02, HeroId.Robota05);
        Node spot = Content.Load<Template>("objects/tnt/spot").Instantiate(arena.Left.Position + new Vector2(0.5f, 0));
        arena.Right.Node.Position = spot.Position + new Vector2(1, 0.5f);
        game.StepUntil(() => spot.Require<TntTarget>().Tnt is { Detonator.IsActive: true }, "the charge to be armed", 8);
        Tnt charge = spot.Require<TntTarget>().Tnt!;

        // What the blast reaches is drawn on the ground for as long as the fuse burns.
        Assert.True(charge.Detonator.Find("Reach")!.IsActive);

        // Two heroes worn down by the fight, both still inside the ring as it goes off: one blast downs both, which
        // no single revival can cover, so the mission goes to the defeat screen without a countdown.
        game.StepSeconds(charge.TimeToExplode - 0.2f);
        foreach (Health health in (Health[])[arena.Left.Health, arena.Right.Health])
        {
            health.Value = charge.MinDamage;
        }

        game.StepUntil(() => charge.Exploded, "the blast", 1);
        Assert.Equal((0, 0), (Game.Instance.RevivalManager.LivesLeft, arena.Heroes.AliveCount));
        game.StepUntil(() => Game.Instance.DefeatUI.Node.IsActive, "the defeat screen", 5);
        Assert.False(Game.Instance.RevivalManager.Left.Node.IsActive || Game.Instance.RevivalManager.Right.Node.IsActive);
    });
}
