/*
 * Checks the life of nodes, components and scenes: the order of calls within a frame, creation,
 * activation and destruction, and what a scene load keeps or ends. Most tests place probes that
 * write into the shared list m_Calls, step the engine and compare what TakeCalls returns.
 * Components made from scene files cannot be handed that list, so they write to the log or keep
 * what they saw in a property.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class LifecycleTests : EngineTest
{
    private readonly List<string> m_Calls = [];

    [Fact]
    public void AFrameRunsInItsFixedOrder()
    {
        // Create and activate are noted within Place, before any frame. The frame has two physics
        // steps, and a sequence waiting for one resumes between them. Destroy is asked for in the
        // frame call but takes effect only after the end of the frame, so animate and after still
        // come.
        var probe = Place("a");
        probe.On["first"] = () => probe.StartSequence(Waits());
        probe.CallLater(() => m_Calls.Add("delayed"), 0f);
        probe.StartSequence(NextFrame());
        probe.On["frame"] = () => probe.Node.Destroy();

        Step();

        Assert.Equal(
            "a.create a.activate a.first a.step stepped a.step a.frame sequence delayed a.animate a.after end a.deactivate a.destroy",
            TakeCalls());

        Routine NextFrame()
        {
            yield return Wait.Frame;
            m_Calls.Add("sequence");
        }

        Routine Waits()
        {
            yield return Wait.PhysicsStep;
            m_Calls.Add("stepped");
            yield return Wait.EndOfFrame;
            m_Calls.Add("end");
        }
    }

    [Fact]
    public void APassKeepsDeclaredOrderAndLeavesNewcomersToTheNextFrame()
    {
        // The early probe is placed last yet runs first because of its run order. The node made
        // during a's frame call gets neither its first call nor its frame call until the next
        // frame.
        var a = Place("a");
        Place("b");
        Probe.Place<EarlyProbe>("early", m_Calls);
        a.On["frame"] = () => Place("new");
        Step();
        Assert.Equal("early.first a.first b.first early.frame a.frame b.frame", TakeCalls("first", "frame"));

        // Without this, a would place another node in the second frame too.
        a.On.Clear();
        Step();
        Assert.Equal("new.first early.frame a.frame b.frame new.frame", TakeCalls("first", "frame"));
    }

    [Fact]
    public void CreationWaitsForTheFirstActivationAndIgnoresBeingDisabled()
    {
        var parent = new Node("parent", active: false);
        var probe = Place("a", parent);
        probe.Enabled = false;
        Assert.Empty(m_Calls);

        // Activating the parent creates the probe although it is disabled, but its activation
        // waits until it is enabled. Creation happens once, so switching the parent off and on
        // later brings no second create.
        parent.SetActive(true);
        Step();
        Assert.Equal("a.create", TakeCalls());

        probe.Enabled = true;
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Equal("a.activate a.deactivate a.activate", TakeCalls());
    }

    [Fact]
    public void ADestroyedNodeIsMissingEverywhereAndFailsLoudly()
    {
        var parent = new Node("parent");
        var probe = Place("a", parent);
        // While a node is being taken down its parent can still be reached, even when the parent
        // is what was destroyed.
        probe.On["deactivate"] = () => Assert.Same(parent, probe.Node.Parent);
        parent.Destroy();
        Assert.True(probe.IsAlive());

        Step();

        Assert.False(probe.IsAlive() || parent.IsAlive());
        Assert.Null(Scenes.Find<Probe>(includeInactive: true));
        Assert.Throws<ObjectDisposedException>(() => probe.Position);
        Assert.Throws<ObjectDisposedException>(() => parent.SetActive(true));
    }

    /// <summary>
    /// The probe that threw still gets its later calls of the same frame, and the other probe
    /// misses nothing.
    /// </summary>
    [Fact]
    public void AnExceptionEndsOnlyItsOwnCall()
    {
        Place("a").On["frame"] = () => throw new InvalidOperationException("broken");
        Place("b");
        ExpectError("broken");

        Step();

        Assert.Equal("a.frame b.frame a.after b.after", TakeCalls("frame", "after"));
        Assert.Contains(Driver.Logged, line => line.Contains("Probe on a") && line.Contains("broken"));
    }

    [Fact]
    public void ASceneReplacesTheOldOneAndIsFoundBeforeItsCreation()
    {
        WriteContent("scenes/Next.yaml", "children: { Seeker: { Seeker: {} }, Late: { Probe: {} } }");
        var old = Place("old");
        Place("kept").Node.KeepAcrossScenes();
        var load = Scenes.LoadAsync("Next");
        // A load that is held back stops at 0.9 and leaves the old scene running until it is let
        // through.
        load.AllowActivation = false;
        Step(3);
        Assert.Equal((0.9f, false, true), (load.Progress, load.IsDone, old.IsAlive()));

        load.AllowActivation = true;
        Step();

        // The seeker stands first in the file and searches in its own OnCreate, yet finds Late,
        // which is not created by then. The kept probe is found as well, and the old one no
        // longer.
        Assert.Equal(["kept", "Late"], Scenes.Find<Seeker>()!.Found);
        Assert.True(load.IsDone);
    }

    [Fact]
    public void ALoadThatMayActivateOpensInTheNextFrame()
    {
        WriteContent("scenes/Next.yaml", "children: { Late: { Probe: {} } }");
        var old = Place("old");
        var load = Scenes.LoadAsync("Next");
        Step();

        Assert.Equal((1f, true, false), (load.Progress, load.IsDone, old.IsAlive()));
    }

    [Fact]
    public void ALoadEndsTheOldSceneThenCreatesAllBeforeAnyFirstFrameAndKeepsTheClock()
    {
        WriteContent("scenes/Next.yaml", "children: { a: { Reporter: {} }, b: { Reporter: {} } }");
        WriteContent("scenes/Extra.yaml", "children: { c: { Reporter: {} } }");
        Place("old").On["destroy"] = () => Log.Info("old.destroy");
        Time.Scale = 0.5f;
        Step(30);

        Scenes.Load("Next");
        Scenes.Load("Extra", additive: true);
        Step(30);
        // Both loads finish before the next step, so all three reporters are created before any
        // gets its first frame.
        Assert.Equal("old.destroy a.create b.create c.create a.first b.first c.first", string.Join(' ', Driver.Logged));
        // Sixty frames of a thirtieth of a second at half speed make 1 second, so a load resets
        // neither the clock nor its scale. The additive scene does not become the active one.
        Assert.Equal(("Next", 1f), (Scenes.ActiveName, Time.Now));
    }

    [Fact]
    public void ATemplateIsCreatedAtOnceInItsPlace()
    {
        WriteContent("reporter.yaml", "Reporter: {}");
        var parent = new Node("parent") { Position = Vector2.One };

        var made = Content.Load<Template<Reporter>>("reporter").Instantiate(new Vector2(3f, 4f), parent);
        // Parent and position are set before OnCreate runs. The position is one in the world:
        // added to the parent's own (1, 1) it would read (4, 5).
        Assert.Equal((parent, new Vector2(3f, 4f)), made.PlaceAtCreation);
    }

    [Fact]
    public void WhatTheOldSceneMakesWithItsLastCallsGoesWithIt()
    {
        WriteContent("scenes/Next.yaml", "children: { Stage: {} }");
        // The node is made while the old scene is being destroyed, and must not slip into the new
        // one.
        Place("old").On["destroy"] = () => Place("debris");

        Scenes.Load("Next");
        Assert.Equal(["Stage"], Scenes.Roots.Select(root => root.Name));
    }

    [Fact]
    public void AChildThatIsMovedAwayByALastCallLivesOn()
    {
        var parent = Place("parent");
        var lent = Place("lent", parent.Node);
        // The parent's last call comes before its children are destroyed, which leaves time to
        // move one out.
        parent.On["destroy"] = () => lent.Node.SetParent(null);

        parent.Node.DestroyNow();
        Step();
        Assert.Equal("parent.destroy lent.frame", TakeCalls("destroy", "frame"));
    }

    [Fact]
    public void ASceneThatThrowsWhileItIsBuiltFailsOnlyItsOwnLoad()
    {
        WriteContent("scenes/Bad.yaml", "children: { A: { BrokenBuilder: {} } }");
        WriteContent("scenes/Next.yaml", "children: { Stage: {} }");
        ExpectError("broken");

        var bad = Scenes.LoadAsync("Bad");
        var next = Scenes.LoadAsync("Next");
        Assert.False(next.IsDone);
        Step(4);
        // The failed load counts as finished with its first load behind it, and the queue goes on
        // to the next scene. Nothing of the bad one stays among the roots.
        Assert.Equal((true, false, "Next"), (bad.Failed, next.Failed, Scenes.ActiveName));
        Assert.Equal(["Stage"], Scenes.Roots.Select(root => root.Name));
    }

    [Fact]
    public void ClosingQuitsThenDeactivatesThenDestroys()
    {
        Place("a");
        Place("b");
        m_Calls.Clear();

        Engine.Shutdown();

        // Each kind of call reaches all probes before the next kind begins, so no probe is
        // destroyed while another is still active.
        Assert.Equal("a.quit b.quit a.deactivate b.deactivate a.destroy b.destroy", TakeCalls());
    }

    [Fact]
    public void SearchesGoDepthFirstAndSkipInactiveNodes()
    {
        var root = Spawn("{ name: r, Probe: {}, children: { a: { Probe: {}, children: { b: { Probe: {} } } }, c: { active: false, Probe: {} }, d: { Probe: {} } } }");

        // The letters spell the order of the visit: b, below a, comes before a's sibling d, and
        // the inactive c appears only when asked for.
        Assert.Equal("rabd", string.Concat(root.GetAllInChildren<Probe>().Select(probe => probe.Node.Name)));
        Assert.Equal("rabcd", string.Concat(root.GetAllInChildren<Probe>(true).Select(probe => probe.Node.Name)));
    }

    [Fact]
    public void ReparentingUnderAMirrorKeepsThePlaceInTheWorld()
    {
        var mirror = new Node("mirror") { Position = new Vector2(3f, 1f), LocalScale = new Vector2(-2f, 2f), Rotation = 30f };
        var node = new Node("node") { Position = new Vector2(-1f, 4f), Rotation = 75f };

        node.SetParent(mirror);

        Assert.True(Vector2.Distance(new Vector2(-1f, 4f), node.Position) < 1e-4f);
        // The point one unit along the node's own x axis must also stay where it was, so rotation
        // and scale are tested along with position, despite the mirror's scale of -2 and 2.
        Assert.True(Vector2.Distance(node.Position + Vector2.UnitX.Rotated(75f), node.TransformPoint(Vector2.UnitX)) < 1e-4f);
    }

    private Probe Place(string name, Node? parent = null) => Probe.Place<Probe>(name, m_Calls, parent);

    /// <summary>
    /// Joins the calls noted since the last time and empties the list, so each assertion sees only
    /// what is new. Without kinds it returns them all. Kinds match by ending, so "activate" would
    /// let "deactivate" through as well.
    /// </summary>
    private string TakeCalls(params string[] kinds)
    {
        var calls = string.Join(' ', m_Calls.Where(call => kinds.Length == 0 || kinds.Any(call.EndsWith)));
        m_Calls.Clear();
        return calls;
    }

    [RunOrder(-1)]
    private sealed class EarlyProbe : Probe;

    private sealed class Reporter : Component
    {
        /// <summary>
        /// Where the node stood when OnCreate ran, kept because later moves would hide it.
        /// </summary>
        public (Node? Parent, Vector2 Position) PlaceAtCreation { get; private set; }

        protected override void OnCreate()
        {
            PlaceAtCreation = (Node.Parent, Position);
            Log.Info($"{Node.Name}.create");
        }

        protected override void OnFirstFrame() => Log.Info($"{Node.Name}.first");
    }

    private sealed class BrokenBuilder : Component, INodeBuilder
    {
        /// <summary>
        /// Throws while the scene is being built, before any of its components could start.
        /// </summary>
        public void Build() => throw new InvalidOperationException("broken");
    }

    private sealed class Seeker : Component
    {
        public string[] Found { get; private set; } = [];

        protected override void OnCreate() => Found = [.. Scenes.FindAll<Probe>().Select(probe => probe.Node.Name)];
    }
}
