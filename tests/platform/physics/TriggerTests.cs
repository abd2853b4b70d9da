/*
 * Checks how trigger contacts are reported, with circles that enter and leave one trigger box.
 * xUnit builds the class anew for each case, so the box and its recorder start fresh. A test
 * changes the scene, runs Step, and compares what Take returns, where "+Thing" is an enter and
 * "-Thing" an exit. Take also empties the record, so a second reading holds only what came after
 * the first.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class TriggerTests : PhysicsTest
{
    private readonly ContactRecorder m_Zone = Box(0, 0, 4, 4, trigger: true).Node.Add<ContactRecorder>();

    public static TheoryData<string> Changes => [.. WaysOut.Keys];

    /// <summary>
    /// True carries the circle out of the zone, false back to its start. The zone ends at x = 2 and
    /// the circle at 2.4 with radius 0.5 reaches in to 1.9, so even shrinking it to 0.1 makes it
    /// leave.
    /// </summary>
    private static Dictionary<string, Action<CircleCollider, bool>> WaysOut => new()
    {
        ["move"] = (circle, away) => circle.Position = new Vector2(away ? 9 : 2.4f, 0),
        ["move parent"] = (circle, away) => circle.Node.Parent!.Position = new Vector2(away ? 9 : 0, 0),
        ["offset"] = (circle, away) => circle.Offset = new Vector2(away ? 1 : 0, 0),
        ["resize"] = (circle, away) => circle.Radius = away ? 0.1f : 0.5f,
        ["disable"] = (circle, away) => circle.Enabled = !away,
        ["deactivate"] = (circle, away) => circle.Node.Parent!.SetActive(!away),
        ["layer"] = (circle, away) => circle.Node.Layer = LayerMask.IndexOf(away ? "Ghosts" : "Default"),
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void EveryChangeShowsInQueriesAtOnceAndIsReportedOnce(string change)
    {
        var circle = Circle(At(2.4f, 0, At(0, 0)), 0.5f);
        Step(3);
        Assert.Equal("+Thing", m_Zone.Take());

        foreach (var away in new[] { true, false })
        {
            WaysOut[change](circle, away);
            var solids = new ContactFilter(LayerMask.Of("Default"), includeTriggers: false);
            // Asked before the next Step, so the query must see the change by itself. Leaving out
            // triggers keeps the zone from being the answer.
            Assert.Equal(away ? null : circle, Physics.OverlapCircle(Vector2.Zero, 2, solids));
            Step(3);
            Assert.Equal(away ? "-Thing" : "+Thing", m_Zone.Take());
        }
    }

    [Fact]
    public void ADestroyedColliderLeavesWhileItsParentsCanBeReached()
    {
        var body = At(0, 0).Add<Body>();
        Circle(At(0, 0, body.Node), 0.5f);
        Body? found = null;
        m_Zone.Exited = other => found = other.GetInParent<Body>();
        Step();

        body.Node.Destroy();
        Step();

        Assert.Same(body, found);
        Assert.Equal("+Thing -Thing", m_Zone.Take());
    }

    [Fact]
    public void ATriggerThatIsSwitchedOffHearsTheExitButOneThatIsDestroyedDoesNot()
    {
        Circle(At(0, 0), 0.5f);
        Step();
        // No Step lies between off and on, yet the exit and the new enter must both be recorded.
        m_Zone.Node.SetActive(false);
        m_Zone.Node.SetActive(true);
        Step();
        m_Zone.Node.DestroyNow();

        Assert.Equal("+Thing -Thing +Thing", m_Zone.Take());
    }

    [Fact]
    public void EachColliderReportsToItsNodeAndItsBodyEvenWhenTheyAreDisabled()
    {
        var root = At(0, 0);
        var feet = Circle(At(0, 0, root), 0.5f).Node.Add<ContactRecorder>();
        Circle(At(0, 0, root), 0.5f, trigger: true);
        root.Add<Body>();
        // Hears two enters, one for each collider under the body, while the feet hear only their
        // own.
        var whole = root.Add<ContactRecorder>(recorder => recorder.Enabled = false);

        Step();

        Assert.Equal("+Thing", feet.Take());
        Assert.Equal("+Thing +Thing", whole.Take());
    }

    [Fact]
    public void AListenerThatFailsOrRemovesOthersLeavesEntersAndExitsPaired()
    {
        Collider[] visitors = [Circle(At(-1, 0), 0.5f), Circle(At(1, 0), 0.5f)];
        m_Zone.Entered = _ =>
        {
            // The first enter destroys both circles, so the one not yet announced must get neither
            // an enter nor an exit.
            Array.ForEach(visitors, visitor => visitor.Node.DestroyNow());
            throw new InvalidOperationException("Trap sprung");
        };

        ExpectError("Trap sprung");
        Step(2);

        Assert.Equal("+Thing -Thing", m_Zone.Take());
    }

    [Fact]
    public void ASecondListenerHearsTheEnterFirstWhenTheFirstEndsTheContact()
    {
        var second = m_Zone.Node.Add<ContactRecorder>();
        Circle(At(0, 0), 0.5f);
        m_Zone.Entered = visitor => visitor.Node.DestroyNow();

        Step();
        Assert.Equal(("+Thing -Thing", "+Thing -Thing"), (m_Zone.Take(), second.Take()));
    }
}
