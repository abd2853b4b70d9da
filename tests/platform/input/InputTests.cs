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
        Assert.True(Input.GetKey(Key.Q) && Input.GetKeyUp(Key.Enter));
        Assert.False(Input.GetActionDown("Skill") || Input.GetActionDown("Confirm"));
    }

    [Fact]
    public void AnAxisSumsKeysStickAndScreenAndIgnoresDrift()
    {
        Driver.SetSticks(new Vector2(0.1f, 0.1f), Vector2.Zero);
        Assert.Equal(0f, Input.GetAxis("Walk"));
        Driver.SetSticks(new Vector2(0.5f, 0f), Vector2.Zero);
        Driver.HoldKey(Key.A);
        Step();
        Assert.Equal(-0.5f, Input.GetAxis("Walk"));
        Driver.SetAxis("Walk", -1f);
        Assert.Equal(-1f, Input.GetAxis("Walk"));
    }

    [Fact]
    public void CaptionsFollowTheLayoutAndTheDeviceInUse()
    {
        Input.State.SetCaption(Key.Q, "A");
        Assert.Equal("A", Input.CaptionOf("Skill"));
        Driver.PressKey(Key.PadNorth);
        Assert.Equal(("LB", ""), (Input.CaptionOf("Skill"), Input.CaptionOf("Confirm")));
    }
}
