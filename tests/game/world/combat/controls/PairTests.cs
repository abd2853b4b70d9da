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

    // The leader stands just beyond what lies in the follower's way, and then walks off through a door into the next room. The
    // follower neither stops on the wire nor stays behind: he comes round or over what is in the way, and through the door.
    [Theory]
    [InlineData("wire")]
    [InlineData("sandbags")]
    [InlineData("hedgehogs")]
    public void AFollowerComesAlongRoundWhatLiesInHisWayAndThroughTheDoor(string obstacle) => Scenario.Run(game =>
    {
        Arena arena = Arena.Start(game);
        var way = new Vector2(0, 2);
        foreach (var x in new[] { -3f, -1f, 1f, 3f })
        {
            switch (obstacle)
            {
                case "wire":
                    arena.AddProp("objects/wire/wire", way + new Vector2(x, 0));
                    break;
                case "sandbags":
                    arena.AddProp("locations/czechia/props#sandbags-1", way + new Vector2(x * 0.65f, 0));
                    break;
                default:
                    arena.AddProp("locations/czechia/props#hedgehog", way + new Vector2(x * 0.45f, 0));
                    break;
            }
        }

        var door = AddDoorway(arena, new Vector2(0, 6));
        arena.Left.Position = new Vector2(0.3f, 0);
        arena.Right.Position = way + new Vector2(0.2f, 0.9f);
        game.Step(2);
        game.PressKey(Key.E);
        game.StepUntil(() => arena.Left.DesiredDirection == Vector2.Zero && arena.Left.Position.Y > 1, "the follower to stop");
        var hurt = Props.LostHitPoints(arena.Left);
        game.StepSeconds(1.5f);
        Assert.True(Props.LostHitPoints(arena.Left) == hurt, $"the follower waits on the wire at {arena.Left.Position}");

        // Once the leader walks off, the follower comes along at once, rather than resting on as if he had stayed.
        arena.Hold(0.5f, Key.Up);
        game.StepUntil(() => arena.Left.DesiredDirection == Vector2.Zero, "the follower to stop again");
        var stop = arena.Left.Position;
        game.HoldKey(Key.Up);
        game.StepSeconds(1);
        Assert.True(Vector2.Distance(stop, arena.Left.Position) > 0.5f, "the follower rests on while the leader walks off");
        game.StepSeconds(1);
        game.ReleaseKey(Key.Up);
        game.StepSeconds(1.5f);
        var follower = arena.Left.Position;
        Assert.True(follower.Y > door.Y + 0.6f && Vector2.Distance(follower, arena.Right.Position) < 2.5f,
            $"the follower at {follower} was left behind by the leader at {arena.Right.Position}");
    });

    // Two in a line down a corridor two wide, the right hero behind: walked into its dead end, stopped on the way, or the leader
    // stopping with a follower behind him. However they came to rest, they end side by side, not one hidden behind the other.
    [Theory]
    [InlineData("dead end", 1.3f)]
    [InlineData("dead end", 0.6f)]
    [InlineData("stopped", 1.3f)]
    [InlineData("stopped", 1.7f)]
    [InlineData("leader stops", 1.5f)]
    public void TwoInALineDownACorridorPartWhenTheyStop(string scene, float behind) => Scenario.Run(game =>
    {
        Arena arena = Arena.Start(game);
        arena.AddWall(new Vector2(-1.5f, -4), new Vector2(1, 12));
        arena.AddWall(new Vector2(1.5f, -4), new Vector2(1, 12));
        arena.AddWall(new Vector2(0, -9.5f), new Vector2(4, 1));
        (arena.Left.Position, arena.Right.Position) = (new Vector2(0.1f, -2), new Vector2(0.1f, -2 + behind));
        game.Step(2);
        switch (scene)
        {
            case "dead end":
                arena.Hold(4, Key.S, Key.Down);
                break;
            case "stopped":
                arena.Hold(1, Key.S, Key.Down);
                break;
            default:
                game.PressKey(Key.Period);
                arena.Hold(1.5f, Key.S);
                break;
        }

        game.StepSeconds(3);
        var apart = arena.Right.Position - arena.Left.Position;
        Assert.True(MathF.Abs(apart.X) > 0.7f || MathF.Abs(apart.Y) > 1.75f, $"one stands {apart} from the other");
    });

    // Two who walk at each other across the screen pass each other rather than stop where they meet. At a doorway that held for
    // good a hero walking in from beside it and his partner walking out along the wall.
    [Theory]
    [InlineData(0f)]
    [InlineData(0.4f)]
    public void TwoWhoWalkAtEachOtherPass(float above) => Scenario.Run(game =>
    {
        Arena arena = Arena.Start(game);
        (arena.Left.Position, arena.Right.Position) = (new Vector2(-2, 0), new Vector2(2, above));
        game.Step(2);
        arena.Hold(1.5f, Key.D, Key.Left);
        var apart = arena.Left.Position.X - arena.Right.Position.X;
        Assert.True(apart > 1, $"the left hero ended {apart} to the right of the other");
    });
}
