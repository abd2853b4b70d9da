namespace Kestrelvane.Duskwarden.Tests;

public sealed class HeroSyncTests
{
    [Fact]
    public void APuppetActsOutItsOwnersLatestMessageAndCannotBeHurt() => Scenario.Run(game =>
    {
        Arena arena = Arena.Start(game);
        NetworkHeroController owner = Scenes.FindAll<NetworkHeroController>()[0];
        var remote = new Node("Remote") { Position = new Vector2(20, 0) };
        remote.Add<NetworkView>().Identify(99, isMine: false, owner.Require<NetworkView>().InstantiationData);
        NetworkHeroController copy = remote.Add<NetworkHeroController>();
        game.Step(5);
        Health puppet = Scenes.FindAll<HeroState>().Single(state => !state.IsMine).Require<Health>();

        Send(sendTime: 10);
        Vector2 sent = arena.Left.Position;
        Assert.Equal(sent, puppet.Position);
        puppet.TakeDamage(30, null, DamageType.Default);
        Assert.Equal((Team.Npc, puppet.MaxValue), (puppet.Team, puppet.Value));

        arena.Hold(1, Key.A);
        Send(sendTime: 5);
        Assert.Equal(sent, puppet.Position);

        arena.Left.Health.DebugKill();
        game.Step();
        Send(sendTime: 20);
        game.StepUntil(() => !puppet.IsAlive(), "the puppet to go");

        void Send(int sendTime)
        {
            using var message = new MemoryStream();
            owner.WriteState(new BinaryWriter(message));
            message.Position = 0;
            copy.ReadState(new BinaryReader(message), sendTime);
            game.Step();
        }
    });
}
