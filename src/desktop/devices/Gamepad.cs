/*
 * Copies the state of one gamepad into the input state at each call, after Devices has polled the
 * window's events. No pad is remembered between calls, so plugging in or out takes effect at the
 * next read.
 */
using Raylib_cs;

namespace Kestrelvane.Duskwarden.Desktop;

/// <summary>Reports the first gamepad that is plugged in.</summary>
internal static class Gamepad
{
    private const int k_MostPads = 4;

    /// <summary>
    /// Pairs go by a button's place on the pad, not its label. The lower triggers count as plain
    /// buttons, down or up.
    /// </summary>
    private static readonly (GamepadButton Source, Key Key)[] s_Buttons =
    [
        (GamepadButton.RightFaceDown, Key.PadSouth), (GamepadButton.RightFaceRight, Key.PadEast),
        (GamepadButton.RightFaceLeft, Key.PadWest), (GamepadButton.RightFaceUp, Key.PadNorth),
        (GamepadButton.LeftFaceUp, Key.PadUp), (GamepadButton.LeftFaceDown, Key.PadDown),
        (GamepadButton.LeftFaceLeft, Key.PadLeft), (GamepadButton.LeftFaceRight, Key.PadRight),
        (GamepadButton.LeftTrigger1, Key.PadLeftShoulder), (GamepadButton.RightTrigger1, Key.PadRightShoulder),
        (GamepadButton.LeftTrigger2, Key.PadLeftTrigger), (GamepadButton.RightTrigger2, Key.PadRightTrigger),
        (GamepadButton.LeftThumb, Key.PadLeftStick), (GamepadButton.RightThumb, Key.PadRightStick),
        (GamepadButton.MiddleLeft, Key.PadSelect), (GamepadButton.MiddleRight, Key.PadStart),
    ];

    public static void Read(InputState input)
    {
        // Ends at the lowest slot in use, or at 4 when there is none.
        var pad = 0;
        while (pad < k_MostPads && !Raylib.IsGamepadAvailable(pad))
        {
            pad++;
        }

        var present = pad < k_MostPads;
        foreach (var (source, key) in s_Buttons)
        {
            // Without a pad the keys are set to up, so a button held while unplugging does not
            // stay down.
            input.SetKey(key, present && Raylib.IsGamepadButtonDown(pad, source));
        }

        input.LeftStick = present ? Stick(pad, GamepadAxis.LeftX, GamepadAxis.LeftY) : Vector2.Zero;
        input.RightStick = present ? Stick(pad, GamepadAxis.RightX, GamepadAxis.RightY) : Vector2.Zero;
    }

    /// <summary>
    /// Raylib counts down as positive, so y is negated: a stick pushed fully up reads -1 and
    /// becomes 1.
    /// </summary>
    private static Vector2 Stick(int pad, GamepadAxis x, GamepadAxis y) =>
        new(Raylib.GetGamepadAxisMovement(pad, x), -Raylib.GetGamepadAxisMovement(pad, y));
}
