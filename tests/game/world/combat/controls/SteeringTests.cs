/*
 * Plays walking, following and the on-screen sticks in a stepped game, driven by simulated keys
 * and pointer rather than by calls to the controls. Each test body runs inside Scenario.Run,
 * starts an Arena with a left and a right hero, sets out what it needs, steps time on and then
 * checks positions or interface state. W, A, S and D steer the left hero, the arrow keys the right
 * one, and E sets the left hero to follow or calls him off. Checks later in a test start from
 * wherever the earlier steps left the heroes.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class SteeringTests
{
    private static HeroesController Controls => Game.Instance.HeroesController;

    [Fact]
    public void BothHeroesWalkAtOnceAtTheirOwnSpeedAndSlideAlongWalls() => Scenario.Run(game =>
    {
        Arena arena = Arena.Start(game);
        (Vector2 left, Vector2 right) = (arena.Left.Position, arena.Right.Position);
        // Two keys for the left hero and one for the right: the distance checked below is the
        // plain walking speed, so a diagonal must not be faster than a straight walk.
        arena.Hold(1, Key.A, Key.S, Key.Right);
        Assert.Equal(arena.Heroes.GetInitialSpeed(HeroId.Rambo02), Vector2.Distance(left, arena.Left.Position), 0.15f);
        Assert.Equal(-135, (arena.Left.Position - left).Angle, 0.5f);
        Assert.Equal(right.X + arena.Heroes.GetInitialSpeed(HeroId.Scully01), arena.Right.Position.X, 0.15f);
        Assert.True(arena.Left.SkeletonAnimation.Node.LocalScale.X < 0);

        // The wall is given by its middle and size, so its lower face lies at 2 - 0.5 = 1.5. A
        // hero held against it rests with his position 0.3 to 0.4 short of that face.
        arena.AddWall(new Vector2(0, 2), new Vector2(40, 1));
        arena.Hold(1, Key.Up);
        Vector2 atWall = arena.Right.Position;
        Assert.InRange(atWall.Y, 1.1f, 1.2f);
        arena.Hold(1, Key.Up, Key.Right);
        Assert.InRange(arena.Right.Position.Y, 1.1f, 1.2f);
        Assert.True(arena.Right.Position.X > atWall.X + 1.5f);

        // The wall is put down on top of the hero himself, and three steps must be enough to bring
        // him clear of it.
        arena.AddWall(arena.Left.Position, Vector2.One);
        game.Step(3);
        Assert.Null(Physics.OverlapCircle(arena.Left.Position, 0.2f, LayerMask.Of("Default")));
    });

    [Fact]
    public void AFollowerFindsItsWayRoundAWallAndIsSteeredAgainWhenCalledOff() => Scenario.Run(game =>
    {
        Arena arena = Arena.Start(game);
        arena.Right.Position = new Vector2(6, 0);
        // Spans 2 to 3 across and -4 to 4 up, so a follower coming from the far side has to go
        // round one of its ends to reach the leader at (6, 0).
        arena.AddWall(new Vector2(2.5f, 0), new Vector2(1, 8));

        game.PressKey(Key.E);
        Assert.False(Controls.LeftJoystick.IsActive);
        Assert.False(Controls.FollowRightButton.Node.IsActive);
        game.StepUntil(() => Vector2.Distance(arena.Left.Position, arena.Right.Position) < 1.1f, "the follower to arrive", withinSeconds: 5);

        // A pause and its end must not lose the order to follow: the button that calls it off has
        // to be showing afterwards.
        Game.Instance.Pause();
        game.Step(2);
        Game.Instance.Unpause();
        game.Step(2);
        Assert.True(Controls.UnfollowLeftButton.Node.IsActive);

        game.PressKey(Key.E);
        Assert.True(Controls.LeftJoystick.IsActive && Controls.FollowRightButton.Node.IsActive);
        Assert.Null(HeroFollow.FollowingHero);
    });

    // A doorway as the gates make it: posts 0.75 wide whose inner faces stand 1.125 from its middle, in a wall on either side, and
    // the open leaves between them.
    // The hero walks at a post, his middle 0.1 to 0.6 inside its inner face, and must come out beyond the wall: straight at it,
    // or pressed against it with a second key held that leans him into the doorway or away from it.
    [Theory]
    [InlineData(false, 0.3f, 0)]
    [InlineData(false, -0.3f, 0)]
    [InlineData(false, 0.1f, 0)]
    [InlineData(false, 0.6f, 0)]
    [InlineData(true, -0.6f, 0)]
    [InlineData(true, 0.3f, 0)]
    [InlineData(true, -0.3f, 0)]
    [InlineData(false, 0.3f, -1)]
    [InlineData(false, -0.3f, -1)]
    [InlineData(true, -0.3f, -1)]
    [InlineData(false, 0.3f, 1)]
    [InlineData(false, -0.6f, 1)]
    [InlineData(true, 0.3f, 1)]
    public void AHeroWhoWalksAtADoorPostSlidesRoundItIntoTheDoorway(bool sideways, float intoPost, int outwards) => Scenario.Run(game =>
    {
        Arena arena = Arena.Start(game);
        // Lets one layout serve both directions: across runs along the wall and along runs through
        // the doorway. Sideways swaps the two, so Turn(0, 2.5) gives (2.5, 0) and the hero walks
        // right instead of up.
        Vector2 Turn(float across, float along) => sideways ? new Vector2(along, across) : new Vector2(across, along);
        var door = arena.Right.Position + Turn(0, 2.5f);
        foreach (var side in new[] { 1f, -1f })
        {
            arena.AddWall(door + Turn(side * 1.5f, 0), sideways ? new Vector2(0.95f, 0.75f) : new Vector2(0.75f, 0.95f));
            // Middle 7 and length 10.25 make the wall begin at 7 - 5.125 = 1.875, just where the
            // post ends (1.5 + 0.375), so there is no gap to slip through.
            arena.AddWall(door + Turn(side * 7f, 0), sideways ? new Vector2(0.95f, 10.25f) : new Vector2(10.25f, 0.95f));
        }

        var leaves = new Node("Leaves") { Position = door };
        leaves.Add<BoxCollider>(box => (box.IsTrigger, box.Size) = (true, sideways ? new Vector2(0.75f, 2.4f) : new Vector2(2.4f, 0.75f)));
        leaves.Add<CharacterPusher>();

        // The sign of intoPost picks the post, and its size says how far behind the inner face he
        // aims: -0.3 puts him at -1.125 - 0.3 = -1.425.
        var post = MathF.Sign(intoPost) * 1.125f;
        arena.Right.Position = door + Turn(post + intoPost, outwards == 0 ? -1.5f : -0.85f);
        game.Step(2);
        // Turns outwards, which is relative to the post, into a direction along the wall. At the
        // post on the negative side, -0.3 with outwards -1 gives +1, towards the doorway's middle.
        var lean = MathF.Sign(intoPost) * outwards;
        // The case without a lean must come first, or a lean of 0 would fall to the arms below and
        // add a second key. The new[] in the last arm gives the whole switch its array type, which
        // the bracketed lists cannot do alone.
        var keys = (sideways, lean) switch
        {
            (_, 0) => [sideways ? Key.Right : Key.Up],
            (false, _) => [Key.Up, lean > 0 ? Key.Right : Key.Left],
            (true, _) => new[] { Key.Right, lean > 0 ? Key.Up : Key.Down },
        };
        // With two keys held, part of his speed goes sideways, so he is given longer to get
        // through.
        arena.Hold(outwards == 0 ? 1.6f : 2.4f, keys);

        var beyond = sideways ? arena.Right.Position.X - door.X : arena.Right.Position.Y - door.Y;
        Assert.True(beyond > 1, $"the hero stopped {beyond:0.00} past the doorway, at {arena.Right.Position}");
    });

    // The leader stands just beyond a doorway, or in it. The follower comes from behind: he neither waits in the doorway nor on the
    // leader's heels, but steps through and aside, or waits short of it.
    [Theory]
    [InlineData(1.1f)]
    [InlineData(0.6f)]
    [InlineData(0f)]
    public void AFollowerGivesWayInADoorway(float leaderBeyond) => Scenario.Run(game =>
    {
        Arena arena = Arena.Start(game);
        // There are no posts or walls here, only the trigger box, which reaches 0.375 to either
        // side of its middle. A leader 0.6 or 1.1 beyond is therefore past it, and one at 0 stands
        // in it.
        var doorway = new Node("Leaves") { Position = arena.Left.Position + new Vector2(0, 1.2f) };
        doorway.Add<BoxCollider>(box => (box.IsTrigger, box.Size) = (true, new Vector2(2.4f, 0.75f)));
        doorway.Add<CharacterPusher>();
        arena.Right.Position = doorway.Position + new Vector2(0, leaderBeyond);
        game.Step(2);

        game.PressKey(Key.E);
        game.StepSeconds(3);
        var follower = arena.Left.Position;
        Assert.False(CharacterPusher.IsInDoorway(follower, 0.3f), $"the follower waits in the doorway at {follower}");
        Assert.True(Vector2.Distance(follower, arena.Right.Position) > 0.6f, $"the follower stands on the leader's heels at {follower}");
        // With the leader past the doorway the follower must have come through; with the leader in
        // it he must still be on the near side.
        Assert.Equal(leaderBeyond > 0.5f, follower.Y > doorway.Position.Y);
    });

    [Fact]
    public void ARestingFollowerStepsAsideWhenHisPartnerWalksOntoHim() => Scenario.Run(game =>
    {
        Arena arena = Arena.Start(game);
        arena.Right.Position = arena.Left.Position + new Vector2(1.5f, 0);
        game.PressKey(Key.E);
        game.StepSeconds(2);

        // Noted only after the follower has settled, and kept fixed: he may move off as his
        // partner comes, so his live position would be a moving goal.
        var target = arena.Left.Position;
        game.HoldKey(Key.Left);
        game.StepUntil(() => arena.Right.Position.X <= target.X, "the partner to walk onto the follower");
        game.ReleaseKey(Key.Left);
        game.StepSeconds(2);
        Assert.True(Vector2.Distance(arena.Left.Position, arena.Right.Position) > 0.7f, $"the two stand at {arena.Left.Position} and {arena.Right.Position}");
    });

    // Pressed the same way into a corner, or set down on the very same spot, the two heroes part enough to be told apart, each to
    // his own side; a fallen partner keeps nobody away.
    [Fact]
    public void TwoHeroesNeverStandOneOverTheOther() => Scenario.Run(game =>
    {
        Arena arena = Arena.Start(game);
        float Apart() => Vector2.Distance(arena.Left.Position, arena.Right.Position);
        // The two walls meet in a corner whose inner point is (-3.5, 2.5), up and to the left,
        // where all four keys drive both heroes.
        arena.AddWall(new Vector2(0, 3), new Vector2(8, 1));
        arena.AddWall(new Vector2(-4, 0), new Vector2(1, 8));
        arena.Hold(3, Key.W, Key.A, Key.Up, Key.Left);
        Assert.True(Apart() > 0.7f, $"the two stand {Apart():0.00} apart in the corner");

        // On one spot there is no direction from one to the other to part them along, so the check
        // also asks that the left hero ends up on the left.
        arena.Left.Position = arena.Right.Position = Vector2.Zero;
        game.StepSeconds(0.5f);
        Assert.True(Apart() > 0.7f && arena.Left.Position.X < arena.Right.Position.X, $"set on one spot, they stand {Apart():0.00} apart");

        arena.Right.Require<Health>().DebugKill();
        game.Step(2);
        var fallen = arena.Right.Position;
        // At 0.2 apart two living heroes would be pushed away from each other; here he must stay
        // put to within 0.01.
        arena.Left.Position = fallen + new Vector2(0.2f, 0);
        game.StepSeconds(0.5f);
        Assert.Equal(fallen.X + 0.2f, arena.Left.Position.X, 0.01f);
    });

    [Fact]
    public void TheDrawnSticksShowOnlyWhileThePointerSteers() => Scenario.Run(game =>
    {
        Arena arena = Arena.Start(game);
        float Shown() => Controls.LeftJoystick.Require<CanvasGroup>().Alpha;
        float ButtonSize() => Controls.FollowLeftButton.Node.LocalScale.X;
        arena.Hold(0.5f, Key.D);
        Assert.True(Shown() < 0.01f);

        // A click that steers nothing, as on a button or a question, leaves them away.
        game.ClickAt(Screen.Size / 2);
        game.StepSeconds(0.5f);
        Assert.True(Shown() < 0.01f, "a click brought the sticks out");
        Assert.True(ButtonSize() < 0.7f, "a click drew the buttons in full");

        var stick = Controls.LeftJoystick.Require<UiRect>().ScreenRect.Center;
        var start = arena.Left.Position;
        // The drag starts on the faded stick itself, which must take the pointer though it can
        // hardly be seen.
        game.Drag(stick, stick + new Vector2(60, 0), frames: 20);
        Assert.Equal((1, 1), (Shown(), ButtonSize()));
        Assert.True(arena.Left.Position.X > start.X + 0.3f, "the faded stick did not steer");

        arena.Hold(0.5f, Key.D);
        Assert.True(Shown() < 0.01f, "the keys took over");
    });

    [Fact]
    public void AWallInFrontOfAHeroFadesUntilHeHasGone() => Scenario.Run(game =>
    {
        Arena arena = Arena.Start(game);
        var feet = arena.Right.Position;
        arena.AddWall(feet - new Vector2(0, 1.2f), new Vector2(1.2f, 0.6f));
        var wall = Scenes.FindAll<BoxCollider>().Last(box => box.Node.Name == "Wall").Node;
        var picture = wall.Add<SpriteRenderer>(sprite =>
            (sprite.Sprite, sprite.DrawMode, sprite.Size) = (Content.Load<Sprite>("levels/map#veil"), SpriteDrawMode.Tiled, new Vector2(1.2f, 4)));
        // Taken from the wall's height on the screen, so the picture is sorted against the hero by
        // where the wall stands.
        picture.SortingOrder = SortingOrderController.GetSortingOrder(wall.Position.Y);
        var frames = new FrameRenderer();
        // Steps and draws 30 frames, so that the fade has run to its end before it is compared
        // with exactly 1 or 0.
        void Watch()
        {
            for (var i = 0; i < 30; i++)
            {
                game.Step();
                frames.Draw();
            }
        }

        Watch();
        Assert.True(picture.SightFade == 1, "a hero behind the wall is hidden by it");

        arena.Hold(1, Key.Up);
        Watch();
        Assert.Equal(0, picture.SightFade);
    });

    [Fact]
    public void TheSurvivorKeepsItsStickWhetherThePartnerFellBeforeOrAfterTheOrderToFollow() => Scenario.Run(game =>
    {
        Arena arena = Arena.Start(game);
        game.PressKey(Key.E);
        // The leader falls while the left hero is following him, which must hand the stick back to
        // the survivor.
        arena.Right.Health.DebugKill();
        game.Step(2);
        Assert.True(Controls.LeftJoystick.IsActive && Controls.FollowLeftButton.Node.IsActive);
        Assert.False(Controls.RightJoystick.IsActive);

        // The same order given with the partner already fallen must not take the stick away: A
        // still has to move him more than 1 in half a second.
        game.PressKey(Key.E);
        float before = arena.Left.Position.X;
        arena.Hold(0.5f, Key.A);
        Assert.True(arena.Left.Position.X < before - 1);
    });
}
