namespace Kestrelvane.Duskwarden.Tests;

/// <summary>Plays a mission by shortcuts: the heroes cannot be hurt and jump where they are needed, but do their own shooting.</summary>
public sealed class Raid(GameDriver game)
{
    private const int k_MostMoves = 400;

    private static HeroManager Heroes => Game.Instance.HeroManager;

    /// <summary>Clears every room, but leaves a boss be.</summary>
    public void ClearRooms()
    {
        foreach (var room in LevelGenerator.Main!.GetAllInChildren<LevelSection>().TakeWhile(_ => Game.Instance.InProgress))
        {
            JumpTo(room.Position);
            game.StepSeconds(0.5f);
            FightUntil(() => (room.Visited && room.IsComplete) || !Game.Instance.InProgress, room);
        }
    }

    /// <summary>Goes after enemies, and then after the objectives of <paramref name="room"/>. Fails if an enemy is ever in a wall.</summary>
    public void FightUntil(Func<bool> done, LevelSection? room = null)
    {
        for (var move = 0; !done(); move++)
        {
            Assert.True(move < k_MostMoves, $"The fight in {room?.Node.Name} does not end.");
            Game.MakeHeroesAndHostagesInvincible();
            if (room is null || !WorkOnObjective(room))
            {
                var quarry = Foes.Living().Where(enemy => room is null || !EnemyUtils.IsBoss(enemy.EnemyId!.Value));
                Close(quarry.MinBy(enemy => Vector2.Distance(enemy.Position, Heroes.GetHero(HeroSide.Left).Position)), move);
            }

            game.StepSeconds(1);

            // Raised spikes cut a hole in the floor under whoever they pin.
            foreach (var enemy in Foes.Living().Where(enemy => enemy.Require<EnemyMovement>().Enabled && enemy.Require<NavAgent>().Enabled))
            {
                Assert.True(NavMesh.SamplePosition(enemy.Position, 0.05f, out _), $"{enemy.Node.Name} has left the floor.");
                Assert.Contains(Scenes.FindAll<LevelSectionGround>(), ground => ground.Bounds.Contains(enemy.Position));
            }
        }
    }

    public static void JumpTo(Vector2 place)
    {
        Jump(HeroSide.Left, place - Vector2.UnitX);
        Jump(HeroSide.Right, place + Vector2.UnitX);
    }

    private static void Jump(HeroSide side, Vector2 place)
    {
        Assert.True(NavMesh.SamplePosition(place, 5, out var floor));
        Heroes.GetHero(side).Position = floor;
    }

    // Melee enemies come by themselves; one that keeps its distance behind cover has to be visited.
    private static void Close(Health? enemy, int move)
    {
        if (enemy is not null && move % 4 == 3)
        {
            JumpTo(enemy.Position);
        }
    }

    private static bool WorkOnObjective(LevelSection room)
    {
        room.GetInChildren<TntTarget>()?.Node.Destroy();
        if (room.GetInChildren<Crystal>() is { } crystal)
        {
            Jump(crystal.HeroToDestroy, crystal.Position);
            Jump(crystal.HeroToDestroy == HeroSide.Left ? HeroSide.Right : HeroSide.Left, crystal.Position + Vector2.UnitX);
            return true;
        }

        if (room.GetInChildren<Tentacles>() is { IsAlive: true } monster && !Foes.Living().Any())
        {
            Jump(HeroSide.Left, monster.Position + new Vector2(-4, -2.5f));
            Jump(HeroSide.Right, monster.Position + new Vector2(4, -2.5f));
            return true;
        }

        return false;
    }
}
