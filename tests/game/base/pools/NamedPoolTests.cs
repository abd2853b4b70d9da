namespace Kestrelvane.Duskwarden.Tests;

/// <summary>Every shared pool and bullet manager that a component can name is there in a mission. An enemy that brings a pool of its own names it beside it.</summary>
public sealed class NamedPoolTests
{
    [Fact]
    public void EveryPoolIdHasItsPoolInTheMissionScene() => Scenario.Run(game =>
    {
        Arena.Start(game);

        List<PoolId> ids = [.. Content.LoadAll<PoolId>("effects"), .. Content.LoadAll<PoolId>("objects")];
        Assert.Contains(ids, id => id.Name == "Sparks");
        Assert.All(ids, id => Assert.NotNull(Pool.Find(id)));

        var managers = Content.LoadAll<PoolId>("Weapons");
        Assert.Contains(managers, id => id.Name == "Flames");
        Assert.All(managers, id => Assert.NotNull(BulletManager.Find(id)));
    });
}
