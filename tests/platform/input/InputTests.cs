/*
 * Feeds raw key, pointer and stick changes in through Driver or Input.State and checks what a
 * frame then reports. Changes that arrive between two frames are queued and spread over the
 * following ones, so quick presses are not lost. The constructor writes the bindings before a test
 * runs, and the actions and the axis used below come from that file.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class InputTests : EngineTest
{
    public InputTests() => WriteContent("config/input.yaml", """
        type: InputBindings
        Axes: { Walk: { Negative: A, Positive: D, Stick: LeftX } }
        Actions: { Skill: [Q, PadLeftShoulder], Confirm: [Enter] }
        """);

    [Fact]
    public void AHeldKeyGoesDownOnceAndATapBetweenFramesIsNotLost()
    {
        Driver.HoldKey(Key.Q);
        Driver.HoldKey(Key.Enter);
        Driver.ReleaseKey(Key.Enter);
        Step();
        Assert.True(Input.GetActionDown("Skill") && Input.GetActionDown("Confirm"));
        Step();
        // Enter was released before the first frame, but its release is reported one frame after
        // its press, so that the press can be seen.
        Assert.True(Input.GetKey(Key.Q) && Input.GetKeyUp(Key.Enter));
        Assert.False(Input.GetActionDown("Skill") || Input.GetActionDown("Confirm"));
    }

    [Fact]
    public void TapsFasterThanTheFramesAreEachReported()
    {
        for (var tap = 0; tap < 2; tap++)
        {
            Driver.HoldKey(Key.Q);
            Driver.ReleaseKey(Key.Q);
        }

        var presses = 0;
        // Two taps make four changes, down, up, down and up, at one per frame. Five frames
        // therefore take them all and leave the key up.
        for (var frame = 0; frame < 5; frame++)
        {
            Step();
            presses += Input.GetKeyDown(Key.Q) ? 1 : 0;
        }

        Assert.Equal((2, false), (presses, Input.GetKey(Key.Q)));
    }

    [Fact]
    public void KeysStruckInOneFrameEachPressTheirButton()
    {
        var canvas = Spawn("""
            Canvas: {}
            children:
              Skill: { position: [-200, 0], UiRect: { Size: [100, 100] }, Button: { Key: Skill } }
              Confirm: { position: [200, 0], UiRect: { Size: [100, 100] }, Button: { Key: Confirm } }
            """);
        var clicked = new List<string>();
        foreach (var button in canvas.GetAllInChildren<Button>())
        {
            button.Clicked.Add(() => clicked.Add(button.Node.Name));
        }

        Step();
        Driver.HoldKey(Key.Q);
        Driver.PressKey(Key.Enter);
        // Both buttons must be clicked, but which comes first is left open, hence the sorting.
        Assert.Equal(["Confirm", "Skill"], clicked.Order());
    }

    [Fact]
    public void AClickCountsWhereItHappenedThoughThePointerMovedOnBeforeTheFrame()
    {
        var (click, after) = (new Vector2(100, 100), new Vector2(900, 500));
        Input.State.PointerPosition = click;
        Input.State.SetPointer(true);
        Input.State.SetPointer(false);
        Input.State.PointerPosition = after;
        Step();
        // The position belongs to the press and is held for the release in the next frame. The
        // pointer's newer place shows up once both are reported.
        Assert.Equal((true, click), (Input.PointerPressed, Input.PointerPosition));
        Step();
        Assert.Equal((true, click), (Input.PointerReleased, Input.PointerPosition));
        Step();
        Assert.Equal(after, Input.PointerPosition);
    }

    [Fact]
    public void AnAxisSumsKeysStickAndScreenAndIgnoresDrift()
    {
        // A small deflection such as 0.1 counts as drift and gives exactly 0.
        Driver.SetSticks(new Vector2(0.1f, 0.1f), Vector2.Zero);
        Assert.Equal(0f, Input.GetAxis("Walk"));
        Driver.SetSticks(new Vector2(0.5f, 0f), Vector2.Zero);
        Driver.HoldKey(Key.A);
        Step();
        // The stick's 0.5 and the -1 of key A add up to -0.5.
        Assert.Equal(-0.5f, Input.GetAxis("Walk"));
        Driver.SetAxis("Walk", -1f);
        // The screen control would bring the sum to -1.5, so the result has to be limited to -1.
        Assert.Equal(-1f, Input.GetAxis("Walk"));
    }

    [Fact]
    public void CaptionsFollowTheLayoutAndTheDeviceInUse()
    {
        Input.State.SetCaption(Key.Q, "A");
        Assert.Equal("A", Input.CaptionOf("Skill"));
        // This button is bound to neither action; using the pad is enough to switch the captions.
        // Confirm has no pad binding, so its caption is empty.
        Driver.PressKey(Key.PadNorth);
        Assert.Equal(("LB", ""), (Input.CaptionOf("Skill"), Input.CaptionOf("Confirm")));
    }
}
