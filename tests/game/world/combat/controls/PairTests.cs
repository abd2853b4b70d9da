namespace Kestrelvane.Duskwarden.Tests;

/// <summary>The two heroes walk as a pair: through doors one wide, round what lies in a follower's way, and never one over the other.</summary>
public sealed class PairTests
{
    // A doorway as the gates make it, in a wall across the way up: posts 0.75 wide whose inner faces stand 1.125 from its middle,
    // the wall on either side, and the open leaves between them.
    private static Vector2 AddDoorway(Arena arena, Vector2 door)
    {
        foreach (var side in new[] { 1f, -1f })
        {
            arena.AddWall(door + new Vector2(side * 1.5f, 0), new Vector2(0.75f, 0.95f));
            arena.AddWall(door + new Vector2(side * 7f, 0), new Vector2(10.25f, 0.75f));
        }

        var leaves = new Node("Leaves") { Position = door };
        leaves.Add<BoxCollider>(box => (box.IsTrigger, box.Size) = (true, new Vector2(2.4f, 0.75f)));
        leaves.Add<CharacterPusher>();
        return door;
    }

    // Side by side, as far apart as a player leaves them, a little off the doorway's middle or not: both come out beyond it.
    [Theory]
    [InlineData(-1.5f, 2f)]
    [InlineData(1.5f, 2.6f)]
    [InlineData(0f, 3.2f)]
    [InlineData(-0.75f, 3.2f)]
    [InlineData(0.4f, 1.4f)]
    public void APairWalkingSideBySideAtADoorOneWideFilesThroughIt(float offCentre, float apart) => Scenario.Run(game =>
    {
        Arena arena = Arena.Start(game);
        var door = AddDoorway(arena, new Vector2(0, 3));
        arena.Left.Position = door + new Vector2(offCentre - apart / 2, -2.5f);
        arena.Right.Position = door + new Vector2(offCentre + apart / 2, -2.5f);
        game.Step(2);
        arena.Hold(4, Key.W, Key.Up);
        foreach (var hero in new[] { arena.Left, arena.Right })
        {
            Assert.True(hero.Position.Y > door.Y + 1, $"a hero stopped at {hero.Position - door} from the doorway");
        }
    });
}
