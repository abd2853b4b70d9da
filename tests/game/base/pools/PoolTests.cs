/*
 * Checks that a pool hands out, grows and takes back its items, and that an ObjectSucker returns
 * pooled things to their pool and destroys the others.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class PoolTests : EngineTest
{
    [Fact]
    public void APoolGrowsWhenDryAndTakesEachItemBackOnce()
    {
        // The pool starts with one item, so the second GetItem has to grow it, which logs one
        // line.
        var pool = CreatePool("Sparks");
        var (first, second) = (pool.GetItem(), pool.GetItem());
        Assert.Single(Driver.Logged, line => line.Contains("pool size"));

        pool.ReturnItem(first);
        pool.ReturnItem(first);
        // Even a delay of 0 waits for the next step, so second is still active here and the pool
        // holds only first, despite its double return.
        pool.ReturnItemDelayed(second, 0);
        Assert.Equal((false, true), (first.IsActive, second.IsActive));
        Assert.Same(first, pool.GetItem());
        Assert.False(pool.HasAvailableItems);

        Step();
        Assert.Same(second, Pool.Find("Sparks").GetItem());
    }

    [Fact]
    public void ThingsPulledTogetherEachGoBackWhereTheyCameFrom()
    {
        var coins = CreatePool("Coins");
        WriteContent("ids.yaml", "type: PoolId\nlibrary:\n  Coins: {}");
        var id = Content.Load<PoolId>("ids#Coins");
        // Suck is given only the id, so the pool must carry the same one to get its coin back.
        coins.Id = id;
        var sucker = new Node("Hero").Add<ObjectSucker>();
        var (healthPack, coin) = (new Node("Health pack") { Position = new Vector2(4, 0) }, coins.GetItem());
        coin.Position = new Vector2(-4, 0);

        sucker.Suck(healthPack, null);
        sucker.Suck(coin, id);
        Driver.StepUntil(() => !sucker.Sucking);

        Assert.False(healthPack.IsAlive());
        Assert.Same(coin, coins.GetItem());
        Assert.False(coins.HasAvailableItems);
    }

    private static Pool CreatePool(string name)
    {
        WriteContent("item.yaml", "name: Item");
        return Pool.CreatePool(name, 1, Content.Load<Template>("item"));
    }
}
