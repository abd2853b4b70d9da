/*
 * Makes one weighted random input per call to Act, through the driver or directly on the input,
 * window and focus state. Inputs that need a target get it from Aim or Anywhere, and those that
 * need a key from ChooseKey, which raise Acting before the input is made. Double inputs leave
 * IsRepeating set after they return, and the next Act or LetGo clears it.
 */
namespace Kestrelvane.Duskwarden.Tools;

/// <summary>A player without a plan. It does to the game only what devices, a window and a clock can.</summary>
public sealed class Monkey(GameDriver game, Random random, ControlTally tally)
{
    private const int k_LongestDoubleClickGap = 7;

    private static readonly Vector2[] s_WindowSizes = [new(960, 540), new(1024, 768), new(1280, 720), new(1680, 720), new(1100, 1000)];
    /// <summary>
    /// Hours: 0.02 is 72 seconds, 24 * 40 is forty days, and the negative entries turn the clock
    /// back.
    /// </summary>
    private static readonly double[] s_ClockJumpHours = [0.02, 0.6, 1, 5, 25, 24 * 40, -1, -30];

    /// <summary>Tells of each input before it is made.</summary>
    public event Action<string>? Acting;

    /// <summary>From the first half of a double click, or of a double key press, until the next input.</summary>
    public bool IsRepeating { get; private set; }

    /// <summary>
    /// Rebuilt on each read, so it follows the current bindings. A key bound to several actions is
    /// listed several times and is drawn more often.
    /// </summary>
    private static Key[] GameKeys =>
    [
        .. Input.Bindings.Actions.Values.SelectMany(keys => keys),
        .. Input.Bindings.Axes.Values.SelectMany(axis => (Key[])[axis.Negative, axis.Positive]),
    ];

    /// <summary>
    /// The weights add up to 100, so each reads as a percentage; a new entry lowers the share of
    /// the others. The list is built on first use, since a field initializer could not refer to
    /// instance methods such as DoubleClick.
    /// </summary>
    private (int Weight, Action Make)[] Inputs => field ??=
    [
        (38, () => game.ClickAt(Aim("click"))),
        (22, DoubleClick),
        (7, () => game.ClickAt(Anywhere("click"))),
        (4, () => game.Drag(Anywhere("drag from"), random.PointIn(Screen.Area), random.Next(1, 8))),
        (3, () => game.TurnWheel(Anywhere("wheel"), random.Next(-9, 10))),
        (10, () => game.PressKey(ChooseKey("press"))),
        (3, DoublePress),
        (3, ClickWithKey),
        (2, () => game.HoldKey(ChooseKey("hold"))),
        (2, PressAndHold),
        (2, TiltSticks),
        (2, LeaveWindow),
        (1, ResizeWindow),
        (1, JumpClock),
    ];

    public void Act()
    {
        IsRepeating = false;
        random.Pick(Inputs, input => input.Weight).Make();
    }

    /// <summary>Takes its hands off the devices, for someone else's turn.</summary>
    public void LetGo()
    {
        IsRepeating = false;
        Input.State.ReleaseAll();
    }

    private Vector2 Anywhere(string verb)
    {
        Vector2 point = random.PointIn(Screen.Area);
        Acting?.Invoke($"{verb} {point:0}, on {UiSystem.HitTest(point)?.ToString() ?? "nothing"}");
        return point;
    }

    private Vector2 Aim(string verb)
    {
        if (game.ClickableButtons() is not [_, ..] controls)
        {
            return Anywhere(verb);
        }

        Pressable control = tally.Choose(controls, random);
        Acting?.Invoke($"{verb} {control.Node}");
        Vector2 point = random.PointIn(control.UiRect.ScreenRect);
        // Another control may cover the random point. It is used only if the hit test leads back
        // to the chosen control; otherwise FindClickPoint supplies one, and it must not return
        // null here.
        return UiSystem.HitTest(point)?.GetInParent<Pressable>() == control ? point : UiSystem.FindClickPoint(control)!.Value;
    }

    private Key ChooseKey(string verb)
    {
        // Picks a group first, then a key in it: Escape and Enter get a fifth each, the bound keys
        // two fifths, and the whole enum the last fifth.
        Key key = random.Pick(random.Pick<Key[]>([[Key.Escape], [Key.Enter], GameKeys, GameKeys, Enum.GetValues<Key>()]));
        Acting?.Invoke($"{verb} {key}");
        return key;
    }

    private void DoubleClick()
    {
        Vector2 point = Aim("double-click");
        Twice(() => game.ClickAt(point));
    }

    private void DoublePress()
    {
        Key key = ChooseKey("press twice");
        Twice(() => game.PressKey(key));
    }

    private void Twice(Action input)
    {
        // Letting go and stepping ends any earlier hold before the first input. IsRepeating is set
        // only afterwards, so that this frame does not count as part of the repeat.
        LetGo();
        game.Step();
        IsRepeating = true;
        input();
        // The bound is exclusive, so 0 to 6 frames are stepped between the two inputs.
        game.Step(random.Next(k_LongestDoubleClickGap));
        input();
    }

    /// <summary>The click and the key take effect in the same frame.</summary>
    private void ClickWithKey()
    {
        PressAndHold();
        Input.State.SetPointer(false);
        game.PressKey(ChooseKey("let go with"));
    }

    /// <summary>
    /// Returns with the pointer still down. ClickWithKey builds on that; as an input of its own,
    /// the hold lasts until something else releases it.
    /// </summary>
    private void PressAndHold()
    {
        Input.State.PointerPosition = Aim("hold the mouse on");
        Input.State.SetPointer(true);
        game.Step();
    }

    private void TiltSticks()
    {
        var range = Rect.FromMinMax(-Vector2.One, Vector2.One);
        Acting?.Invoke("tilt the sticks");
        game.SetSticks(random.PointIn(range), random.PointIn(range));
    }

    private void LeaveWindow()
    {
        double seconds = random.Pick([0.2, 3, 15]);
        Acting?.Invoke($"leave the window, which hangs for {seconds} s");
        Engine.SetFocus(false);
        Input.State.ReleaseAll();
        // Runs before focus is given back, so the late step happens while the window is out of
        // focus.
        game.StepLate(seconds);
        Engine.SetFocus(true);
    }

    private void ResizeWindow()
    {
        Vector2 size = random.Pick(s_WindowSizes);
        Acting?.Invoke($"resize to {size}");
        Screen.Resize(size);
    }

    private void JumpClock()
    {
        double hours = random.Pick(s_ClockJumpHours);
        Acting?.Invoke($"move the clock by {hours} h");
        game.SkipTime(TimeSpan.FromHours(hours));
    }
}
