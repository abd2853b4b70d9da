using Raylib_cs;

namespace Kestrelvane.Duskwarden.Desktop;

/// <summary>The window's events and what they tell of the keyboard, the mouse and the gamepad, as every frame of play begins.</summary>
public static class Devices
{
    public static void Read(InputState input)
    {
        Mouse.BeforePoll();
        Raylib.PollInputEvents();
        Keyboard.Read(input);
        Mouse.Read(input);
        Gamepad.Read(input);
    }
}
