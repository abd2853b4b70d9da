/*
 * Drives buttons, a scroll list, a slider and a joystick with simulated pointer and key input, and
 * checks which presses count. The constructor builds a fresh canvas for each test and binds Count
 * to the button Go, so m_Clicks holds that button's clicks. Tests either set Input.State
 * themselves and call Step for exact frame timing, or let Driver perform a whole gesture.
 * Positions are screen units in a 1280 by 720 window, with y pointing up.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class ControlTests : EngineTest
{
    private static readonly Vector2 s_Middle = new(640, 360);

    private readonly Node m_Canvas;
    private readonly Button m_Button;
    private int m_Clicks;

    public ControlTests()
    {
        WriteContent("config/input.yaml", "{ type: InputBindings, Axes: { Horizontal: {}, Vertical: {} }, Actions: { Skill: [Q] } }");
        // The list spans x 540 to 740 and y 260 to 460. Content hangs from its top edge and is
        // centred at y 160, so Go has its centre on s_Middle, while Far spans y 60 to 160, below
        // the list's mask. Moving any of these shifts the coordinates the tests rely on.
        m_Canvas = Spawn("""
            Canvas: {}
            CanvasGroup: {}
            children:
              List:
                UiRect: { Size: [200, 200] }
                ScrollView: { Content: Content }
                children:
                  Content:
                    UiRect: { Anchor: TopEdge, Size: [0, 600] }
                    children:
                      Go: { position: [0, 200], UiRect: { Size: [100, 100] }, Button: { Key: Skill } }
                      Far: { position: [0, -50], UiRect: { Size: [100, 100] }, Button: {} }
              Volume: { position: [400, 0], UiRect: { Size: [200, 40] }, Slider: {} }
              Stick: { position: [-400, 0], UiRect: { Size: [130, 130] }, Joystick: { Knob: Knob }, children: { Knob: {} } }
            """);
        m_Button = m_Canvas.GetInChildren<Button>()!;
        m_Button.Clicked.Add(Count);
        Step();
    }

    private ScrollView List => m_Canvas.GetInChildren<ScrollView>()!;

    [Fact]
    public void AHandlerIsBoundOnceAndHearsPointerAndKey()
    {
        // The constructor has bound Count already. Were it bound twice, one click and one key
        // press would give 4.
        m_Button.Clicked.Add(Count);
        Driver.Click("Go");
        Driver.PressKey(Key.Q);
        Assert.Equal(2, m_Clicks);
    }

    [Fact]
    public void APressSurvivesItsButtonBeingSwitchedOffAndOn()
    {
        Input.State.PointerPosition = s_Middle;
        Input.State.SetPointer(true);
        Step();
        // No frame runs between off and on, so the press begun above must outlast the switch.
        m_Button.Node.SetActive(false);
        m_Button.Node.SetActive(true);
        Input.State.SetPointer(false);
        Step();
        Assert.Equal(1, m_Clicks);
    }

    // Under load a whole click can fall between two frames; it is a click on what lay under it, even if the next frame moves that away.
    [Fact]
    public void AClickBetweenTwoFramesCountsOnWhatWasUnderIt()
    {
        Input.State.PointerPosition = s_Middle;
        Input.State.SetPointer(true);
        Input.State.SetPointer(false);
        Step();
        // Go now spans x 890 to 990, clear of the pointer at 640.
        m_Canvas.Find("List")!.Position += new Vector2(300, 0);
        Step(2);
        Assert.Equal(1, m_Clicks);
    }

    // A key that waits to be seen takes no press until it has stood a second untouched, and then every press; each press sooner starts
    // the wait afresh, and one that came during a late frame counts from that frame's start.
    [Fact]
    public void AWaitingKeyTakesOnlyAPressAfterAQuietSecond()
    {
        m_Button.KeySettleSeconds = 1f;
        // Twenty frames are shorter than the second and 40 are longer. The first two waits do not
        // add up, because the early press restarts the count; after the accepted press, 10 frames
        // are enough.
        foreach (var (quiet, clicks) in new[] { (20, 0), (20, 0), (40, 1), (10, 2) })
        {
            Step(quiet);
            Driver.TapKey(Key.Q);
            Assert.Equal(clicks, m_Clicks);
        }

        m_Button.Node.SetActive(false);
        Step();
        m_Button.Node.SetActive(true);
        Step();
        Driver.HoldKey(Key.Q);
        // The late frame alone outlasts the second, so counting up to its end would let this press
        // through as a third click.
        Driver.StepLate(1.5);
        Driver.ReleaseKey(Key.Q);
        Step();
        Assert.Equal(2, m_Clicks);
    }

    // What opens under the pointer was not what the player aimed at: neither the click that opened it nor one begun just after reaches
    // it, unless the pointer went there; once a player could have seen it, a click at the same spot does.
    [Fact]
    public void AClickActsOnlyOnTheScreenItWasAimedAt()
    {
        var next = Spawn("{ active: false, Canvas: { SortOrder: 1 }, UiRect: { Size: [300, 300] }, Button: {} }");
        var nextClicks = 0;
        next.Require<Button>().Clicked.Add(() => nextClicks++);
        m_Button.Opens = next;
        Driver.ClickAt(s_Middle);
        Assert.Equal((1, true, 0), (m_Clicks, next.IsActive, nextClicks));

        Driver.ClickAt(s_Middle);
        Assert.Equal(0, nextClicks);
        // At x 740 the pointer is still inside next, which spans 490 to 790, so it is the move
        // that makes this click count.
        Driver.ClickAt(s_Middle + new Vector2(100, 0));
        Assert.Equal(1, nextClicks);

        // It holds as well when a button is uncovered, and for a press held across the frames in which the new one shows.
        next.SetActive(false);
        Input.State.PointerPosition = s_Middle;
        Input.State.SetPointer(true);
        Step(3);
        next.SetActive(true);
        Step(3);
        Input.State.SetPointer(false);
        Step();
        Assert.Equal((1, 1), (m_Clicks, nextClicks));
        next.SetActive(false);
        Step();
        Driver.ClickAt(s_Middle);
        Assert.Equal(1, m_Clicks);
        Step(10);
        Driver.ClickAt(s_Middle);
        Assert.Equal((2, 1), (m_Clicks, nextClicks));
    }

    [Theory]
    [InlineData("is covered")]
    [InlineData("is disabled")]
    [InlineData("is hidden")]
    public void AButtonOutOfReachTakesNeitherClickNorKey(string obstacle)
    {
        Spawn("{ Canvas: { SortOrder: 1 }, Image: {} }").SetActive(obstacle == "is covered");
        m_Canvas.Require<CanvasGroup>().Interactable = obstacle != "is disabled";
        m_Canvas.Require<Canvas>().Enabled = obstacle != "is hidden";
        Driver.ClickAt(s_Middle);
        Driver.PressKey(Key.Q);
        // The button is still running, so the refusal comes from the obstacle and not from the
        // button being switched off. The theory's text both picks the obstacle and must appear in
        // the driver's message.
        Assert.Equal((0, true), (m_Clicks, m_Button.IsRunning));
        Assert.Contains(obstacle, Assert.Throws<DriverException>(() => Driver.Click("Go")).Message);
    }

    [Fact]
    public void RestHoverPressAndDisabledAllLookDifferent()
    {
        m_Button.Node.Add<Image>();
        Action[] changes =
        [
            () => Input.State.PointerPosition = Vector2.Zero,
            () => Input.State.PointerPosition = s_Middle,
            () => Input.State.SetPointer(true),
            () => m_Button.Interactable = false,
        ];

        // The changes build on one another, so their order matters: Select runs each once as
        // ToList goes through them, and the last disables a button that is still pressed.
        Assert.Distinct(changes.Select(change =>
        {
            change();
            Step(15);
            var corner = new FrameRenderer().Draw().Vertices[0];
            return (Vector2.Round(corner.Position), corner.Tint);
        }).ToList());
    }

    [Fact]
    public void AClipCanBlockTheInputBehindItForAWhile()
    {
        Spawn("""
            Canvas: { SortOrder: 1 }
            Image: {}
            ClipPlayer: { PlayOnActivate: true, Clips: { Block: { Length: 1, self.Image.BlocksInput: true false } } }
            """);
        Driver.ClickAt(s_Middle);
        Assert.Equal(0, m_Clicks);

        Step(30);
        Driver.ClickAt(s_Middle);
        Assert.Equal(1, m_Clicks);
    }

    [Fact]
    public void DraggingScrollsInsteadOfClickingAndSpringsBackAtTheEnd()
    {
        Driver.Drag(s_Middle, s_Middle + new Vector2(30, -80));
        // Content is pulled past its resting place at the top, so it follows by less than the 80
        // the pointer moved, and not sideways at all.
        Assert.InRange(List.Content.AnchoredPosition.Y, -79f, -1f);
        Assert.Equal(0f, List.Content.AnchoredPosition.X);
        Step(40);
        Assert.True(List.Content.AnchoredPosition.Length() < 0.1f);
        Assert.Equal(0, m_Clicks);

        List.Movement = ScrollMovement.Unrestricted;
        List.Content.AnchoredPosition = new Vector2(0, -500);
        Step(10);
        Assert.Equal(-500f, List.Content.AnchoredPosition.Y, 0.1f);
    }

    [Fact]
    public void AButtonSlidingPastThePointerTakesNoClickUntilItsRowComesToRest()
    {
        List.Movement = ScrollMovement.Unrestricted;
        Input.State.PointerPosition = s_Middle;
        for (var frame = 0; frame < 6; frame++)
        {
            // Go slides from 20 down to 0, staying under the pointer through three presses and
            // releases, so only its motion can keep those clicks from counting.
            List.Content.AnchoredPosition = new Vector2(0, 20 - 4 * frame);
            Input.State.SetPointer(frame % 2 == 0);
            Step();
        }

        Assert.Equal(0, m_Clicks);
        Assert.DoesNotContain(m_Button, Driver.ClickableButtons());

        Step();
        Driver.ClickAt(s_Middle);
        Assert.Equal(1, m_Clicks);
    }

    [Fact]
    public void TheWheelBringsMaskedButtonsWithinReachAndStopsAtTheEnd()
    {
        Assert.Equal(["Go"], Driver.ClickableButtons().Select(button => button.Node.Name));
        Driver.TurnWheel(s_Middle, -20f);
        Step(40);
        // The end lies at 600 of content less 200 of list. Far then spans y 460 to 560, just above
        // the mask, hence the move back to 0.4 before it is looked for.
        Assert.Equal(400f, List.Content.AnchoredPosition.Y, 0.1f);
        List.NormalizedPosition = new Vector2(0f, 0.4f);
        Step(2);
        Assert.Equal(["Far"], Driver.ClickableButtons().Select(button => button.Node.Name));
    }

    [Fact]
    public void SliderAndStickFollowThePointerBeyondTheirEdges()
    {
        Driver.Drag(new Vector2(1040, 360), new Vector2(990, 100));
        // The slider starts at x 940 and is 200 wide, so (990 - 940) / 200 gives 0.25, however far
        // below it the pointer ends.
        Assert.Equal(0.25f, m_Canvas.GetInChildren<Slider>()!.Value, 0.001f);

        Input.State.PointerPosition = new Vector2(240, 360);
        Input.State.SetPointer(true);
        Step();
        Input.State.PointerPosition = new Vector2(240, 700);
        Step();
        Assert.Equal(1f, Input.GetAxis("Vertical"), 0.001f);
        m_Canvas.SetActive(false);
        // No Step comes between, so switching the stick off must release its axis at once.
        Assert.Equal(0f, Input.GetAxis("Vertical"));
    }

    private void Count() => m_Clicks++;
}
