/*
 * Places a bush in an arena or a generated level and checks when it hides a hero, what hiding does
 * to him, and when the bush is removed. A hero is moved by setting his position, and a few steps
 * must pass before his hidden state follows.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class BushTests
{
    private const string k_Bush = "bush/bush#berries";

    private static readonly Vector2 s_Spot = new(12, 0);
    private static readonly Vector2 s_Behind = s_Spot + Vector2.UnitY * 0.25f;

    [Fact]
    public void AHeroHidesAndHealsOnlyBehindTheBushWithNoEnemyClose() => Scenario.Run(game =>
    {
        var arena = Arena.Start(game);
        Props.Place<Bush>(k_Bush, s_Spot);
        var hero = arena.Left.Require<HeroVisibility>();
        var enemy = arena.AddDummy(s_Spot + Vector2.UnitX * 3);
        hero.Health.TakeDamage(20, null);

        // With the enemy 3 units from the bush the hero stays visible. At 5 units he hides, but
        // only behind the bush and not on its very spot.
        Assert.False(HidesAt(s_Behind));
        enemy.Position += Vector2.UnitX * 2;
        Assert.False(HidesAt(s_Spot));
        Assert.True(HidesAt(s_Behind));

        // The enemy comes back to 3 units, which stops a hero from going into hiding but does not
        // drive out one already hidden.
        enemy.Position -= Vector2.UnitX * 2;
        game.StepSeconds(2.5f);
        Assert.Equal([arena.Right.Node], arena.Heroes.AliveUnhiddenHeroes);
        Assert.Equal((0, false), (Props.LostHitPoints(hero), hero.Shooting.Enabled));

        Assert.False(HidesAt(Vector2.Zero));
        Assert.True(hero.Shooting.Enabled);

        bool HidesAt(Vector2 place)
        {
            hero.Position = place;
            game.Step(3);
            return hero.IsHidden;
        }
    });

    [Fact]
    public void AHeroWhoDiesInABushNeverShootsAgain() => Scenario.Run(game =>
    {
        var arena = Arena.Start(game);
        Props.Place<Bush>(k_Bush, s_Spot);
        var hero = arena.Left.Require<HeroVisibility>();
        hero.Position = s_Behind;
        game.StepUntil(() => hero.IsHidden, "the hero to hide");

        hero.Health.DebugKill();
        game.Step(2);
        Assert.False(hero.IsHidden);
        // Leaving a bush gives a living hero his shooting back; a dead one must not get it that
        // way.
        hero.Position = Vector2.Zero;
        game.Step(2);

        Assert.False(hero.Shooting.Enabled);
        Assert.False(arena.Heroes.IsHeroAliveUnhidden(hero.Node));
    });

    [Fact]
    public void OnlyABushCloseToASideDoorIsCleared() => Scenario.Run(game =>
    {
        game.StartMission();
        // The distances 2.9 and 3.1 pin the limit for side doors between them. A bush a single
        // unit from another kind of door stays.
        Assert.Equal([false, true, true], [Survives(vertical: true, 2.9f), Survives(vertical: true, 3.1f), Survives(vertical: false, 1)]);

        bool Survives(bool vertical, float distance)
        {
            var room = LevelGenerator.Main!.Sections.First(room => room.OuterDoors.Any(door => door.IsVertical == vertical));
            var bush = Props.Place<Bush>(k_Bush, room.OuterDoors.First(door => door.IsVertical == vertical).Position + Vector2.UnitX * distance);
            bush.Node.SetParent(room.Node);
            // The level was generated before the bush was placed, so it is told by hand, once it
            // belongs to the room.
            bush.OnLevelGenerated();
            game.Step();
            return bush.IsAlive();
        }
    });
}
