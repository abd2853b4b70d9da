namespace Kestrelvane.Duskwarden.Platform;

/// <summary>The player's input in this frame.</summary>
public static partial class Input
{
    /// <summary>Where the host reports the devices.</summary>
    public static InputState State { get; private set; } = new();

    /// <summary>In pixels from the window's lower left corner.</summary>
    public static Vector2 PointerPosition => State.PointerPosition;

    /// <summary>The primary mouse button is held.</summary>
    public static bool PointerDown => State.Pointer.Held;

    /// <summary>The primary mouse button went down in this frame.</summary>
    public static bool PointerPressed => State.Pointer.Pressed;

    public static bool PointerReleased => State.Pointer.Released;

    /// <summary>The primary button went down in this frame and was already up again when it began.</summary>
    internal static bool PointerTapped => State.Pointer.Tapped;

    /// <summary>Notches turned in this frame; positive is away from the player.</summary>
    public static float Wheel => State.Wheel;

    /// <summary>The gamepad was touched more recently than keyboard and mouse.</summary>
    public static bool GamepadInUse => State.GamepadInUse;

    /// <summary>The pointer is the device used last, rather than the keys or a gamepad.</summary>
    public static bool PointerInUse => State.PointerInUse;

    public static bool GetKey(Key key) => State.Of(key).Held;

    public static bool GetKeyDown(Key key) => State.Of(key).Pressed;

    public static bool GetKeyUp(Key key) => State.Of(key).Released;
}
