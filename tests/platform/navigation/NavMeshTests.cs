/*
 * Puts the same questions to the navigation mesh and to an independent judge, a visibility graph
 * or plain physics queries, and expects both to agree. Colliders are placed before Bake, which is
 * handed those found in the scene at that moment, while obstacles cut the finished mesh later.
 * Random layouts are seeded, so a failing one comes back on the next run.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class NavMeshTests : NavigationTest
{
    /// <summary>
    /// Refilled by each path query, so its corners and status must be read before the next one.
    /// xUnit makes a new instance for each test case, so cases don't share it.
    /// </summary>
    private readonly NavPath m_Path = new();

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void PathsAndRaysAgreeWithAVisibilityGraph(int seed, bool onGrid)
    {
        Rng.Seed(seed);
        Vector2 Somewhere() => onGrid ? Vector2.Round(RandomPoint(11)) : RandomPoint(11);
        for (var i = 0; i < 40; i++)
        {
            // On the grid, walls line up and paths run along them and along the borders of cells.
            var box = Box(0, 0, onGrid ? 1 + 2 * Rng.Range(0, 3) : Rng.Range(1f, 7f), 1);
            (box.Position, box.Node.Rotation) = (Somewhere(), onGrid ? 90 * i : Rng.Range(0f, 360f));
            // On the grid each box grows by its own amount, from 0.02 for the first to 0.8 for the
            // last, so parallel faces come close without coinciding.
            box.Size += new Vector2(onGrid ? i * 0.02f + 0.02f : 0);
        }

        // The graph measures ways for a point, so the mesh must keep no distance from walls or the
        // lengths would differ.
        Bake(agentRadius: 0);
        var graph = new VisibilityGraph(Scenes.FindAll<BoxCollider>(), new Rect(-12, -12, 24, 24));
        for (var round = 0; round < 150; round++)
        {
            Vector2 from = Somewhere(), to = Somewhere();
            // A point in a wall, or within 0.01 of one, has no well-defined shortest way and is
            // passed over.
            if (!VisibilityGraph.IsFree(from) || !VisibilityGraph.IsFree(to))
            {
                continue;
            }

            var shortest = graph.Distance(from, to);
            Assert.True(NavMesh.CalculatePath(from, to, m_Path));
            Assert.Equal(from, m_Path.Corners[0]);
            Assert.Equal(float.IsFinite(shortest), m_Path.Status == NavPathStatus.Complete);
            // Without a way only the status is compared. The 0.05 covers the small detour that the
            // graph's corners make around the boxes.
            Assert.True(float.IsInfinity(shortest) || MathF.Abs(shortest - LengthOf(m_Path)) < 0.05f, $"{from} to {to}");
            Assert.DoesNotContain(m_Path.Corners.Zip(m_Path.Corners.Skip(1)), leg => NavMesh.Raycast(leg.First, leg.Second, out _));

            NavMesh.Raycast(from, to, out var end);
            var expected = Physics.Linecast(from, to, LayerMask.All, out var hit) ? hit.Point : to;
            // A line that just grazes a corner may be stopped by one side and let through by the
            // other, so such hits are not compared.
            Assert.True(Vector2.Distance(expected, end) < 0.2f || graph.IsAtCorner(expected), $"{from} to {to} ends at {end}");
        }
    }

    [Fact]
    public void SamplesAreTheNearestPointsThatKeepTheAgentRadiusFromEveryCollider()
    {
        Rng.Seed(5);
        for (var i = 0; i < 40; i++)
        {
            Collider collider = i % 2 == 0 ? Box(0, 0, 4, 1) : Circle(At(0, 0), Rng.Range(0.2f, 1.5f));
            (collider.Position, collider.Offset, collider.Node.Rotation) = (RandomPoint(9), RandomPoint(1), i * 15);
            // The x scale runs through -1.25, -0.25 and 0.75, so mirrored and squashed shapes are
            // baked too.
            collider.Node.LocalScale = new Vector2(i % 3 - 1.25f, 1);
        }

        Bake(agentRadius: 0.4f);
        for (var round = 0; round < 200; round++)
        {
            var position = RandomPoint(9);
            Assert.True(NavMesh.SamplePosition(position, 20, out var point));
            Assert.Null(Physics.OverlapCircle(point, 0.39f, LayerMask.All));

            var distance = Vector2.Distance(position, point);
            // A search that reaches 0.01 less far must find nothing, which proves the point
            // nearest. Below 0.01 that reach would be negative, hence the first condition.
            Assert.True(distance < 0.01f || !NavMesh.SamplePosition(position, distance - 0.01f, out _));
            for (var i = 0; i < 50 && distance > 0; i++)
            {
                // The same is asked of physics: any spot closer than the sample must have a
                // collider near it. The 0.5 is the baked 0.4 with 0.1 of slack.
                Assert.NotNull(Physics.OverlapCircle(position + Rng.InsideUnitCircle * distance, 0.5f, LayerMask.All));
            }
        }
    }

    [Fact]
    public void AnObstacleCutsTheWayOnlyWhileItIsEnabledAndThere()
    {
        var door = BakeTwoRooms();
        Vector2 from = new(-5, 4), to = new(5, 4);
        (Action Change, NavPathStatus Status)[] steps =
        [
            (() => door.Enabled = true, NavPathStatus.Partial),
            (() => door.Enabled = false, NavPathStatus.Complete),
            (() => door.Enabled = true, NavPathStatus.Partial),
            (() => door.Position = new Vector2(8, 0), NavPathStatus.Complete),
            (() => door.Offset = new Vector2(-8, 0), NavPathStatus.Partial),
            (() => door.Node.DestroyNow(), NavPathStatus.Complete),
        ];

        // The steps build on each other. Moving the door to x = 8 frees the way, then an offset of
        // -8 brings its shape back into the gap although its node stays away.
        foreach (var (change, status) in steps)
        {
            change();
            NavMesh.CalculatePath(from, to, m_Path);
            Assert.Equal(status, m_Path.Status);
            AssertNear(status == NavPathStatus.Complete ? to : new Vector2(-0.8f, 4), m_Path.Corners[^1]);
        }
    }

    [Fact]
    public void NothingIsWalkableWithoutABakedSurface()
    {
        // The only surface goes at once, with no step in between, so the queries below already
        // find no mesh.
        Bake().Node.DestroyNow();

        Assert.False(NavMesh.SamplePosition(Vector2.Zero, 100, out _));
        Assert.False(NavMesh.CalculatePath(Vector2.Zero, Vector2.One, m_Path));
        Assert.False(Agent(0, 0).SetDestination(Vector2.One));
    }
}
