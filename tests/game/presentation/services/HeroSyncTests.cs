/*
 * Checks how a hero owned by another player is mirrored by a puppet. MakePuppet builds a second
 * NetworkHeroController that is not ours beside the local hero's own, and the tests carry state
 * from one to the other through memory streams in place of a network. WriteState and ReadState
 * must therefore agree on the byte layout, and the send time decides which message counts as the
 * latest.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class HeroSyncTests
{
    [Fact]
    public void APuppetActsOutItsOwnersLatestMessageAndCannotBeHurt() => Scenario.Run(game =>
    {
        Arena arena = Arena.Start(game);
        var (owner, copy) = MakePuppet(game);
        Health puppet = Scenes.FindAll<HeroState>().Single(state => !state.IsMine).Require<Health>();

        Send(sendTime: 10);
        Vector2 sent = arena.Left.Position;
        Assert.Equal(sent, puppet.Position);
        // The puppet's health comes from its owner, so a local hit must leave it full.
        puppet.TakeDamage(30, null, DamageType.Default);
        Assert.Equal((Team.Npc, puppet.MaxValue), (puppet.Team, puppet.Value));

        arena.Hold(1, Key.A);
        // The hero has walked on, but this message is older than the one sent at 10, so the puppet
        // must stay where it was.
        Send(sendTime: 5);
        Assert.Equal(sent, puppet.Position);

        arena.Left.Health.DebugKill();
        game.Step();
        // The owner's death travels as ordinary state; a newer send time is needed for it to be
        // accepted.
        Send(sendTime: 20);
        game.StepUntil(() => !puppet.IsAlive(), "the puppet to go");

        void Send(int sendTime)
        {
            using var message = new MemoryStream();
            owner.WriteState(new BinaryWriter(message));
            // Writing leaves the stream at its end, so it is rewound before the copy reads it.
            message.Position = 0;
            copy.ReadState(new BinaryReader(message), sendTime);
            game.Step();
        }
    });

    [Fact]
    public void AnImpossibleStateIsDroppedWholeAndTheOwnerSendsNoTargetForANonHero() => Scenario.Run(game =>
    {
        Arena arena = Arena.Start(game);
        var (_, copy) = MakePuppet(game);
        HeroState puppet = Scenes.FindAll<HeroState>().Single(state => !state.IsMine);
        Assert.True(copy.ReadState(Reader(3, 4, -1, (short)CharacterState.Shooting, 80), sendTime: 1));

        (float X, float Y, short Target, short State, short Health)[] impossible =
        [
            (0, 0, -1, 5, 50), (0, 0, -1, -1, 50), (float.NaN, 0, -1, 0, 50), (0, float.PositiveInfinity, -1, 0, 50),
            (1e9f, 0, -1, 0, 50), (0, 0, -3, 0, 50), (0, 0, -1, 0, -1), (0, 0, -1, 0, short.MaxValue),
        ];
        // Each row spoils one field and leaves the others plausible: the state, a coordinate, the
        // target or the health.
        foreach (var (x, y, target, state, health) in impossible)
        {
            Assert.False(copy.ReadState(Reader(x, y, target, state, health), sendTime: 100));
            game.Step();
        }

        Assert.Equal((new Vector2(3, 4), CharacterState.Shooting, 80), (puppet.Position, puppet.State, puppet.Health));
        // A send time of 2 is accepted although the dropped messages claimed 100, so a rejected
        // message must not move the latest time forward.
        Assert.True(copy.ReadState(Reader(3, 4, -1, (short)CharacterState.Idle, 80), sendTime: 2));

        // The owner's hero aims at the puppet, then at a zombie: the puppet's id must not linger.
        var aiming = arena.Left.Require<Aiming>();
        var owned = arena.Left.Require<HeroState>();
        aiming.ForceUpdate(puppet.Node, shouldAimDown: false);
        game.Step();
        Assert.Equal(puppet.Id, owned.AimingTargetId);
        aiming.ForceUpdate(Props.SpawnZombie(new Vector2(0, 5)).Node, shouldAimDown: false);
        game.Step();
        Assert.Equal(HeroState.AimingTargetNone, owned.AimingTargetId);

        // The order and sizes must match what ReadState expects: two floats and three shorts, 14
        // bytes in all.
        static BinaryReader Reader(float x, float y, short target, short state, short health)
        {
            var bytes = new MemoryStream();
            var writer = new BinaryWriter(bytes);
            writer.Write(x);
            writer.Write(y);
            writer.Write(target);
            writer.Write(state);
            writer.Write(health);
            bytes.Position = 0;
            return new BinaryReader(bytes);
        }
    });

    /// <summary>Makes a puppet of the first local hero, as if another player owned it.</summary>
    private static (NetworkHeroController Owner, NetworkHeroController Copy) MakePuppet(GameDriver game)
    {
        NetworkHeroController owner = Scenes.FindAll<NetworkHeroController>()[0];
        var remote = new Node("Remote") { Position = new Vector2(20, 0) };
        // The view receives its id, its foreign ownership and the owner's InstantiationData before
        // the controller is added. The puppet is there to be found after the five steps below.
        remote.Add<NetworkView>().Identify(99, isMine: false, owner.Require<NetworkView>().InstantiationData);
        NetworkHeroController copy = remote.Add<NetworkHeroController>();
        game.Step(5);
        return (owner, copy);
    }
}
