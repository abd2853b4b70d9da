/*
 * Checks time in the engine: physics steps per frame, game and real time, sequences, delayed
 * calls, the random generator and allocation in a steady frame. A probe made for each test owns
 * the sequences and calls, and m_Events collects what they do. Step advances frames of a thirtieth
 * of a second, so the waits in seconds can be counted in frames.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class TimingTests : EngineTest
{
    /// <summary>
    /// Nearly stopped but not zero: thirty frames advance game time by only 0.0001 seconds.
    /// </summary>
    private const float k_Pause = 0.0001f;

    private readonly Probe m_Probe = new Node("a").Add<Probe>();
    private readonly List<string> m_Events = [];

    [Fact]
    public void JitteryFramesAlwaysGetTwoPhysicsSteps()
    {
        var jitter = new RandomStream(5);
        for (var frame = 0; frame < 3000; frame++)
        {
            m_Probe.Calls.Clear();
            // Frames last from about 29 to 37 milliseconds. The unevenness must not show as a
            // frame with one step or three.
            Engine.Tick(1.0 / 30 + jitter.Range(-0.004f, 0.004f));
            Assert.Equal(2, m_Probe.Calls.Count(call => call == "a.step"));
        }
    }

    [Fact]
    public void PauseFreezesGameTimeOnly()
    {
        Time.Scale = k_Pause;
        var game = m_Probe.StartSequence(Await(Wait.Seconds(1f)));
        var real = m_Probe.StartSequence(Await(Wait.RealSeconds(1f)));
        m_Probe.CallLater(() => m_Events.Add("at once"), 0f);
        m_Probe.CallLater(() => m_Events.Add("later"), 0.1f);

        // One real second is 30 frames, so after 29 the wait is still open and the next one ends
        // it.
        Step(29);
        Assert.False(real.IsDone);
        Step();

        Assert.Equal((false, true), (game.IsDone, real.IsDone));
        Assert.Equal(["at once"], m_Events);
    }

    [Fact]
    public void ASequenceRunsAtOnceNestsAndMayStopItself()
    {
        m_Probe.StartSequence(Outer());
        // Starting runs a routine up to its first wait, through the nested one too, before any
        // frame has passed.
        Assert.Equal(["inner"], m_Events);

        Step(5);

        Assert.Equal(["inner", "outer"], m_Events);

        Routine Outer()
        {
            yield return Wait.For(Inner());
            m_Events.Add("outer");
            // Stopping from inside does not break off the running code; it goes on to its next
            // yield and is not resumed after that.
            m_Probe.StopSequences();
            yield return Wait.Frame;
            m_Events.Add("too far");
        }

        Routine Inner()
        {
            m_Events.Add("inner");
            yield return Wait.Frame;
        }
    }

    [Fact]
    public void ALentSequenceServesTheNextRoutineAsNew()
    {
        var other = new Node("b").Add<Probe>();
        m_Probe.RunSequence(Stopped());
        Step(3);

        // The wrapper the first routine left runs the next, on another owner, from its start and to its end.
        other.RunSequence(Counted("b", 3));
        // The first owner has given its sequence back, so stopping its sequences must not touch
        // the one now running for the other.
        m_Probe.StopSequences();
        Step(5);
        other.RunSequence(Counted("c", 9));
        Step(2);
        // Here c0 ran at once and c1 and c2 in the two frames; deactivation cuts off the remaining
        // seven.
        other.Node.SetActive(false);
        Step(9);

        Assert.Equal(["a", "b0", "b1", "b2", "b3", "c0", "c1", "c2"], m_Events);

        Routine Stopped()
        {
            yield return Wait.For(Counted("a", 0));
            m_Probe.StopSequences();
            yield return Wait.Frame;
            m_Events.Add("too far");
        }

        // Notes one event more than the number of frames, the first of them at once. With 0 frames
        // it notes the bare name.
        Routine Counted(string name, int frames)
        {
            for (var i = 0; i <= frames; i++)
            {
                m_Events.Add(frames == 0 ? name : $"{name}{i}");
                yield return Wait.Frame;
            }
        }
    }

    [Fact]
    public void DeactivationEndsSequencesButNotDelayedCalls()
    {
        var sequence = m_Probe.StartSequence(Await(Wait.Seconds(9f)));
        m_Probe.CallLater(() => m_Events.Add("first"), 0.1f);
        // Both 0.09 and 0.1 seconds fall due in the third frame, and calls due in the same frame
        // run in the order they were asked for, not by their times.
        m_Probe.CallLater(() => m_Events.Add("second"), 0.09f);
        m_Probe.CallLater(Cancelled, 0.1f);
        m_Probe.CancelCall(Cancelled);
        m_Probe.Enabled = false;
        // Disabling the component alone leaves its sequence running; deactivating the node is what
        // ends it.
        Assert.False(sequence.IsDone);

        m_Probe.Node.SetActive(false);
        Step(3);

        Assert.True(sequence.IsDone);
        Assert.Equal(["first", "second"], m_Events);
    }

    [Fact]
    public void ADisabledComponentsSequenceOutlivesAFailedOneButNothingOutlivesTheNode()
    {
        ExpectError("broken");
        m_Probe.Enabled = false;
        m_Probe.StartSequence(Fail());
        m_Probe.StartSequence(Tick());
        m_Probe.CallLater(() => m_Events.Add("late"), 0.2f);
        Step(2);

        // Two frames gave two ticks. Destroying the node ends the endless sequence and also drops
        // the call due at 0.2 seconds, the sixth frame.
        m_Probe.Node.DestroyNow();
        Step(30);
        Assert.Equal(["tick", "tick"], m_Events);

        static Routine Fail()
        {
            yield return Wait.Frame;
            throw new InvalidOperationException("broken");
        }

        Routine Tick()
        {
            while (true)
            {
                yield return Wait.Frame;
                m_Events.Add("tick");
            }
        }
    }

    [Fact]
    public void TheGeneratorGivesAKnownStreamWithinItsRanges()
    {
        Rng.Seed(8);
        // Drawing from the visual stream must not move the game's stream on, or the known numbers
        // below would shift.
        _ = Rng.Visual.Value;

        Assert.Equal([618, 611, 689, 536], Enumerable.Range(0, 4).Select(_ => Rng.Range(0, 1000)));
        // The upper bound is left out: from -1 to 2 gives -1, 0 and 1. 200 draws are enough for
        // this seed to show all three.
        Assert.Equal([-1, 0, 1], Enumerable.Range(0, 200).Select(_ => Rng.Range(-1, 2)).Distinct().Order());
    }

    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        // The probe would build a string for each call it notes, which would count as allocation.
        m_Probe.Enabled = false;
        m_Probe.StartSequence(Blink(new Node("blinker").Add<Mover>().Node));
        m_Probe.CallRepeating(static () => Scenes.Find<Mover>(), 0f, 0.05f);

        Assert.Equal(0, BytesAllocatedBy(() => Step()));

        static Routine Blink(Node node)
        {
            while (true)
            {
                node.SetActive(!node.ActiveSelf);
                yield return Wait.Seconds(0.1f);
            }
        }
    }

    /// <summary>
    /// Holds a single wait, so the sequence is done just when that wait is over.
    /// </summary>
    private static Routine Await(Wait wait)
    {
        yield return wait;
    }

    /// <summary>
    /// A named method, because the call is cancelled by passing an equal delegate again.
    /// </summary>
    private void Cancelled() => m_Events.Add("cancelled");

    /// <summary>
    /// Moves each frame, so the steady frame includes a changing position.
    /// </summary>
    private sealed class Mover : Component
    {
        protected override void OnFrame() => Position += Vector2.One;
    }
}
