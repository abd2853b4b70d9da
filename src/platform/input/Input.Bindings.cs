namespace Kestrelvane.Duskwarden.Platform;

// The named axes and actions.
public static partial class Input
{
    private static readonly Dictionary<string, float> s_VirtualAxes = [];
    private static InputBindings? s_Bindings;

    public static InputBindings Bindings => s_Bindings ??= Content.Load<InputBindings>(InputBindings.DefaultId);

    /// <summary>From -1 to 1: the sum of the axis's keys, its gamepad stick and its on-screen stick.</summary>
    public static float GetAxis(string name)
    {
        var axis = Bindings.Axes.GetValueOrDefault(name) ?? throw new ArgumentException($"There is no axis '{name}'");
        var keys = (GetKey(axis.Positive) ? 1f : 0f) - (GetKey(axis.Negative) ? 1f : 0f);
        return Math.Clamp(keys + ReadStick(axis.Stick) + s_VirtualAxes.GetValueOrDefault(name), -1f, 1f);
    }

    /// <summary>Sets the share of an axis that comes from an on-screen stick. It holds until set again.</summary>
    public static void SetVirtualAxis(string name, float value) => s_VirtualAxes[name] = value;

    public static bool GetAction(string action) => Array.Exists(KeysOf(action), GetKey);

    public static bool GetActionDown(string action) => Array.Exists(KeysOf(action), GetKeyDown);

    /// <summary>What is printed on the action's key on the device in use; empty when that device has none.</summary>
    public static string CaptionOf(string action)
    {
        foreach (var key in KeysOf(action))
        {
            if (key.IsGamepad() == GamepadInUse)
            {
                return State.CaptionOf(key);
            }
        }

        return "";
    }

    /// <summary>What the player's keyboard layout prints on a key.</summary>
    public static string CaptionOf(Key key) => State.CaptionOf(key);

    internal static void Reset()
    {
        (State, s_Bindings) = (new InputState(), null);
        s_VirtualAxes.Clear();
    }

    private static Key[] KeysOf(string action) =>
        Bindings.Actions.GetValueOrDefault(action) ?? throw new ArgumentException($"There is no input action '{action}'");

    private static float ReadStick(StickAxis axis)
    {
        var stick = axis is StickAxis.LeftX or StickAxis.LeftY ? State.LeftStick : State.RightStick;
        if (axis == StickAxis.None || stick.Length() < Bindings.DeadZone)
        {
            return 0f;
        }

        return axis is StickAxis.LeftX or StickAxis.RightX ? stick.X : stick.Y;
    }
}
