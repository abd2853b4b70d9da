/*
 * Drives the tracks of an AnimationState on the small rig from RigTest and checks which track wins
 * and how entries fade, queue, raise events and get reused. A test sets entries, moves time on
 * with Step or Advance, then reads bone positions, the current entry or a list that handlers
 * filled. One Step is 1/30 of a second, and the frame counts rest on that. The rig's own mix is 0,
 * so a fade takes time just where a test gives it a duration.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class AnimationStateTests : RigTest
{
    [Fact]
    public void HigherTrackOverridesOnlyWhatItKeysAndHoldsItsEnd()
    {
        var animation = SpawnRig();
        animation.State.SetAnimation(99, "Duck", false);
        animation.State.SetAnimation(0, "Walk", false);
        AssertAt(new Vector2(0, 0.5f), animation, "Body");

        // Sixty frames are two seconds, past the end of both clips. Walk leaves x at 64 / 64 = 1,
        // while Duck, on the higher track, still holds y at 1 - 32 / 64 = 0.5 against Walk's own y
        // key.
        Step(60);
        AssertAt(new Vector2(1, 0.5f), animation, "Body");
    }

    [Fact]
    public void AReusableEntryServesAgainAsNewOnceItHasFadedOut()
    {
        var state = SpawnRig().State;
        var first = state.SetAnimation(0, "Walk", true);
        (first.IsReusable, first.TimeScale) = (true, 3);
        Step();
        var kept = state.SetAnimation(0, "Duck", false);
        kept.MixDuration = 0.2f;
        Step();
        // One frame into the fade of 0.2 seconds, first still shapes the pose, so it must not be
        // handed out yet.
        Assert.NotSame(first, state.SetAnimation(1, "Fire", false));

        // Ten more frames outlast the six of the fade, so the next request gets first back, with
        // its changed fields at their defaults again.
        Step(10);
        Assert.Same(first, state.SetAnimation(0, "Burst", false));
        Assert.Equal((1f, 0f, false, false), (first.TimeScale, first.TrackTime, first.Loop, first.IsReusable));
        Step(10);
        // kept was not marked reusable, so whoever holds it can rely on it not turning into
        // another entry.
        Assert.NotSame(kept, state.SetAnimation(0, "Walk", false));
    }

    [Fact]
    public void AClearedTrackGivesBackItsReusableEntriesOnceEach()
    {
        var state = SpawnRig().State;
        var playing = state.SetAnimation(0, "Walk", true);
        var queued = state.AddAnimation(0, "Duck", false, 1);
        var kept = state.AddAnimation(0, "Fire", false, 2);
        (playing.IsReusable, queued.IsReusable) = (true, true);
        Step();
        state.ClearTrack(0);

        // Three requests meet two returned entries. Had one been given back twice, it would come
        // out twice and the distinct count would be 2.
        TrackEntry[] next = [state.SetAnimation(1, "Walk", true), state.SetAnimation(2, "Duck", true), state.SetAnimation(3, "Fire", true)];
        Assert.Contains(playing, next);
        Assert.Contains(queued, next);
        Assert.DoesNotContain(kept, next);
        Assert.Equal(3, next.Distinct().Count());
    }

    [Fact]
    public void EmptyingATrackEveryFrameStillFinishesItsFade()
    {
        var animation = SpawnRig();
        animation.State.SetAnimation(1, "Duck", true);
        Step();
        // A repeated request must not restart the fade. It lasts six frames, so frame 3 expects a
        // height of 0.75; frames 7 and 8 expect the rest height of 1, which counts on Lerp
        // clamping its factor.
        for (var frame = 1; frame <= 8; frame++)
        {
            animation.State.SetEmptyAnimation(1, 0.2f);
            Step();
            AssertAt(new Vector2(0, Maths.Lerp(0.5f, 1, frame / 6f)), animation, "Body");
        }
    }

    /// <summary>
    /// 89 frames are 2.97 seconds, just short of a loop's edge. Fire loops every 0.1 seconds, so it
    /// shoots at 0, 0.1 and so on to 2.9, 30 times; at speed 10 one frame crosses several loops and
    /// none may be skipped. SlowBurst stretches Burst from 1 second to 2, moving its shots to 0.2
    /// and 0.22: after frame 5 (0.17) and before frame 7 (0.23).
    /// </summary>
    [Theory]
    [InlineData("Fire", true, 1, 89, 30)]
    [InlineData("Fire", true, 10, 89, 297)]
    [InlineData("Fire", false, 1, 89, 1)]
    [InlineData("Burst", true, 1, 89, 6)]
    [InlineData("SlowBurst", true, 1, 5, 0)]
    [InlineData("SlowBurst", true, 1, 7, 2)]
    public void EveryEventIsRaisedExactlyOnce(string name, bool loop, float speed, int frames, int expected)
    {
        var animation = SpawnRig();
        var shots = 0;
        animation.State.Event += (_, raised) => shots += raised.Name == "Shot" ? 1 : 0;
        animation.State.SetAnimation(1, name, loop).TimeScale = speed;
        Step(frames);
        Assert.Equal(expected, shots);
    }

    [Fact]
    public void AnEntryReplacedByItsOwnHandlerEndsAndRaisesNothingMore()
    {
        var animation = SpawnRig();
        List<string> heard = [];
        var burst = animation.State.SetAnimation(1, "Burst", true);
        burst.End += _ => heard.Add("end");
        burst.Event += (_, raised) =>
        {
            heard.Add(raised.Name);
            animation.State.SetAnimation(0, "Walk", true);
            animation.State.SetAnimation(1, "Duck", false).MixDuration = 5;
        };
        // A single advance of three seconds would cross six shots, but the first one replaces the
        // entry while its events are still being raised. The others must stay silent, also during
        // the long mix.
        animation.Advance(3);
        Step(60);
        Assert.Equal(["Shot", "end"], heard);
    }

    [Fact]
    public void QueuedEntriesStartAtTheEndOrAfterTheirDelay()
    {
        var state = SpawnRig().State;
        List<string> heard = [];
        var burst = state.SetAnimation(0, "Burst", false);
        burst.Event += (_, raised) => heard.Add(raised.Name);
        burst.Complete += _ => heard.Add("complete");
        var walk = state.AddAnimation(0, "Walk", true);
        var duck = state.AddAnimation(0, "Duck", false, 2.5f);

        // Burst lasts 30 frames, so it is still current at 29. Walk, added without a delay,
        // follows at its end; Duck's delay counts from Walk's start, so it is due at 1 + 2.5 = 3.5
        // seconds, which is frame 105.
        Step(29);
        Assert.Same(burst, state.GetCurrent(0));
        Step(75);
        Assert.Same(walk, state.GetCurrent(0));
        Step();
        Assert.Same(duck, state.GetCurrent(0));
        Assert.Equal(["Shot", "Shot", "Done", "complete"], heard);
    }

    [Fact]
    public void SteadyFramesAllocateNothing()
    {
        var animation = SpawnRig();
        var target = animation.Skeleton.FindIk("Aiming")!.Target;
        var muzzle = animation.Skeleton.FindBone("Muzzle")!;
        animation.State.SetAnimation(0, "SlowBurst", true);
        Assert.Equal(0, BytesAllocatedBy(() =>
        {
            animation.State.SetEmptyAnimation(1, 0.2f);
            // Moving the target relative to the muzzle gives the aiming new work in every measured
            // frame.
            target.WorldPosition = muzzle.WorldPosition + Vector2.One;
            Step();
        }));
    }
}
