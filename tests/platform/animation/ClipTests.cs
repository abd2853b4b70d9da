/*
 * Checks the clips that key plain nodes and components, played by a ClipPlayer or by an Animator
 * that moves between them. Templates are written inline and spawned, then frames of 1/30 second
 * are stepped and the keyed values read back. The last test spawns nothing and runs the content
 * checker over a faulty file.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class ClipTests : EngineTest
{
    [Fact]
    public void AClipKeysNodesAndComponentsAndLeavesItsLastValues()
    {
        var node = Spawn("""
            ClipPlayer:
              PlayOnActivate: true
              Clips:
                Show:
                  Length: 1
                  self.x: 2 4/linear
                  Lamp.active: false 0.4:true
                  Lamp.SpriteRenderer.Color: ff0000 0000ff/linear
                  Lamp.SpriteRenderer.Size.Y: 0 8/linear
                  Lamp.SpriteRenderer.SortingLayer: Ground Overlay
            children:
              Post: { children: { Lamp: { SpriteRenderer: {} } } }
            """);
        var player = node.Require<ClipPlayer>();
        var lamp = node.GetInChildren<SpriteRenderer>(includeInactive: true)!;
        // No frame has run yet: PlayOnActivate has already applied the first keys, which also
        // switched the lamp off. That is why the search above includes inactive nodes.
        Assert.Equal((2, false, SortingLayer.Ground), (node.Position.X, lamp.IsRunning, lamp.SortingLayer));

        // 18 frames are 0.6 of the one second clip, so the size is 8 * 0.6 = 4.8 and blue has
        // reached 0.6.
        Step(18);
        Assert.Equal(4.8f, lamp.Size.Y, 0.01f);
        Assert.Equal(0.6f, lamp.Color.B, 0.01f);
        Assert.Equal(0, BytesAllocatedBy(() => Step(), 3));

        Step(10);
        Assert.Equal((4, true, SortingLayer.Overlay, false), (node.Position.X, lamp.IsRunning, lamp.SortingLayer, player.IsPlaying));
    }

    [Fact]
    public void ARealTimeAnimatorFollowsItsTransitionsInPause()
    {
        // At this scale 40 frames of game time amount to about 0.0001 seconds, so any progress
        // must come from real time.
        Time.Scale = 0.0001f;
        var animator = Spawn("""
            Animator:
              RealTime: true
              Start: Show
              Clips: { Show: { Length: 0.5 }, Wait: { Length: 0.2, Loop: true }, Hide: { Length: 0.5, self.scale: 1 0 } }
              Transitions: [{ From: Show, To: Wait }, { From: Wait, To: Hide, Trigger: End }]
            """).Require<Animator>();
        // Show has no transition for this trigger, so it has to stay pending until Wait is
        // reached.
        animator.SetTrigger("End");
        Step(10);
        Assert.True(animator.IsIn("Show"));

        // Show ends at frame 15, Wait gives way at once to the pending trigger, and Hide's 15
        // frames are over before frame 40.
        Step(30);
        Assert.Equal(("Hide", 1, Vector2.Zero), (animator.Current, animator.NormalizedTime, animator.Node.LocalScale));

        animator.Node.SetActive(false);
        animator.Node.SetActive(true);
        // Reactivating starts again at Show. The trigger was used up, so this time the animator
        // stays in Wait.
        Step(60);
        Assert.True(animator.IsIn("Wait"));
    }

    [Fact]
    public void TheCheckFindsKeysAndTransitionsThatLeadNowhere()
    {
        WriteContent("bad.yaml", "Animator: { Clips: { A: { Length: 1, Ghost.x: 1 } }, Transitions: [{ To: B }] }");
        Assert.Collection(ContentChecker.Run().Errors, error => Assert.Contains("Ghost.x", error), error => Assert.Contains("'B'", error));
    }
}
