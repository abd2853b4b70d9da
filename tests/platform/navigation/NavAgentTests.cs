/*
 * Lets agents walk over baked meshes and checks where they end up. Each test bakes before it sets
 * destinations, then calls Step to let time pass and reads positions; doors are obstacles that
 * change the mesh while agents are under way. In the two-room layout the wall reaches from x =
 * -0.5 to 0.5 and the bake keeps 0.3 off it, so an agent's centre can come no nearer than -0.8 or
 * 0.8, the numbers several asserts use.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class NavAgentTests : NavigationTest
{
    [Fact]
    public void AnAgentStopsResumesFollowsAPositionWriteAndHaltsAtItsStoppingDistance()
    {
        BakeTwoRooms();
        var agent = Agent(-5, 6);
        var goal = new Vector2(5, 6);
        agent.StoppingDistance = 1;
        agent.SetDestination(goal);
        Step(15);
        Assert.Equal(agent.Speed, agent.Velocity.Length(), 0.01f);

        agent.IsStopped = true;
        var stoppedAt = agent.Position;
        Step(15);
        Assert.Equal((stoppedAt, Vector2.Zero), (agent.Position, agent.Velocity));

        (agent.IsStopped, agent.Position) = (false, new Vector2(-0.6f, -8));
        // The written x of -0.6 is closer to the wall than the mesh allows, so one step must bring
        // the agent back to -0.8.
        Step();
        AssertNear(new Vector2(-0.8f, -8), agent.Position, 0.05f);

        // No new destination is given: the first one has to outlast both the stop and the position
        // write.
        Step(200);
        Assert.Equal(1, Vector2.Distance(agent.Position, goal), 0.02f);
        Assert.Equal(Vector2.Zero, agent.Velocity);
    }

    [Fact]
    public void ASwitchedOffAgentCanBeCarriedAnywhereAndComesBackWithoutAPath()
    {
        BakeTwoRooms();
        var agent = Agent(-5, 6);
        agent.SetDestination(new Vector2(5, 6));

        (agent.Enabled, agent.Position) = (false, new Vector2(0.2f, 6));
        // At x = 0.2 the agent is inside the wall, and only while it is disabled may it stay
        // there.
        Step(5);
        Assert.Equal((false, new Vector2(0.2f, 6)), (agent.IsOnMesh, agent.Position));

        agent.Enabled = true;
        Step(5);
        Assert.True(agent.IsOnMesh);
        // From 0.2 the right edge at 0.8 is nearer than the left one at -0.8. Still being there
        // after five steps shows that the old walk to x = 5 was dropped.
        AssertNear(new Vector2(0.8f, 6), agent.Position);
    }

    [Fact]
    public void AnAgentWaitsBehindADoorThatClosesAndGoesOnWhenItOpens()
    {
        var door = BakeTwoRooms();
        var agent = Agent(-5, 3);
        agent.SetDestination(new Vector2(5, 3));
        Step(5);

        door.Enabled = true;
        Step(90);
        // With the door shut the goal's room is cut off, so the path leads to the reachable point
        // nearest the goal, straight across at x = -0.8.
        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
        AssertNear(new Vector2(-0.8f, 3), agent.Position, 0.02f);

        door.Enabled = false;
        Step(150);
        AssertNear(new Vector2(5, 3), agent.Position, 0.02f);
    }

    [Fact]
    public void AnObstacleThatRisesUnderAnAgentNeverPushesItThroughAWall()
    {
        Box(0, 0, 0.2f, 30);
        Bake();
        var agent = Agent(-0.5f, 0);
        Step();

        // The spikes cover y from -1.3 to 1.3, about 1.6 with the agent radius. The nearest free
        // spot is beyond the wall at x = 0.4, only 0.9 away, so an agent moved simply to the
        // nearest point would land on the wrong side.
        At(-1, 0).Add<NavObstacle>(spikes => spikes.Size = new Vector2(2, 2.6f));
        Step();

        Assert.True(agent.IsOnMesh && agent.Position.X < 0 && MathF.Abs(agent.Position.Y) > 1.5f, $"At {agent.Position}");
    }

    [Fact]
    public void AnObstacleIsCarvedAgainWhenItMovesButNotWhenOnlyItsLayerChanges()
    {
        var surface = Bake();
        var heap = At(3, 0).Add<NavObstacle>(heap => heap.Size = new Vector2(2, 1));
        var carved = surface.Mesh!.Version;

        heap.Node.Layer = 3;
        Assert.Equal(carved, surface.Mesh!.Version);

        heap.Node.Position = new Vector2(4, 0);
        Assert.True(surface.Mesh!.Version > carved);
    }

    [Fact]
    public void EachAgentWalksOnTheMeshOfItsType()
    {
        BakeTwoRooms();
        // The doorway is 1.6 wide: radius 0.3 leaves a passage of 1, while radius 1 would need 2
        // and leaves none.
        Bake(agentRadius: 1, agentType: "Giant");
        NavAgent walker = Agent(-5, 3), giant = At(-5, -3).Add<NavAgent>(agent => agent.AgentType = "Giant");

        walker.SetDestination(new Vector2(5, 0));
        giant.SetDestination(new Vector2(5, 0));

        Assert.Equal((NavPathStatus.Complete, NavPathStatus.Partial), (walker.PathStatus, giant.PathStatus));
    }

    [Fact]
    public void ACrowdFromOneSpotPassesADoorAndSurroundsItsTargetWithoutAllocating()
    {
        BakeTwoRooms();
        var crowd = Enumerable.Range(0, 40).Select(_ => Agent(-6, 4)).ToList();
        var target = new Vector2(6, 5);
        void Chase()
        {
            for (var i = 0; i < crowd.Count; i++)
            {
                // Each agent renews its destination once in 30 frames, on a frame set by its
                // index, so the path searches are spread out. On other frames the first condition
                // ends the expression.
                Assert.True(Time.FrameCount % 30 != i % 30 || crowd[i].SetDestination(target));
                Assert.True(Physics.OverlapCircle(crowd[i].Position, 0.29f, LayerMask.All) == null);
            }

            Step();
        }

        // These frames also bring the crowd to its target and warm up the code before Chase is
        // measured for allocations below.
        for (var frame = 0; frame < 450; frame++)
        {
            Chase();
        }

        Assert.All(crowd, agent => AssertNear(target, agent.Position, 3.5f));
        Assert.InRange(crowd.Count(agent => Vector2.Distance(agent.Position, target) < 1), 3, 14);
        // The one match is the agent itself, so any other agent within 0.3 fails the test.
        Assert.All(crowd, agent => Assert.Single(crowd, other => Vector2.Distance(agent.Position, other.Position) < 0.3f));
        Assert.Equal(0, BytesAllocatedBy(Chase));
    }

    [Fact]
    public void TwoCrowdsPassEachOtherInADoor()
    {
        BakeTwoRooms();
        var agents = Enumerable.Range(0, 20).Select(i => Agent(i % 2 == 0 ? -5 : 5, i / 2 - 5)).ToList();
        // Mirroring through the origin sends every agent through the doorway there: one from (-5,
        // -5) heads for (7.5, 7.5).
        agents.ForEach(agent => agent.SetDestination(-agent.Position * 1.5f));

        Step(450);

        Assert.All(agents, agent => AssertNear(agent.Destination, agent.Position, 0.1f));
    }
}
