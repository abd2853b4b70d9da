using Raylib_cs;

namespace Kestrelvane.Duskwarden.Desktop;

/// <summary>Reports the pointer, its primary button and the wheel.</summary>
internal static class Mouse
{
    private const uint k_ButtonDownEvent = 6;

    /// <summary>
    /// Raylib keeps only a button's last state, so a touchpad's tap between two polls would be lost. Marked as held beforehand, the
    /// button reports every release; real presses still show, through the touch state that Raylib keeps beside it.
    /// </summary>
    public static void BeforePoll() => Raylib.PlayAutomationEvent(new AutomationEvent { Type = k_ButtonDownEvent });

    public static void Read(InputState input)
    {
        var position = Raylib.GetMousePosition() * GameWindow.PixelsPerPoint;
        input.PointerPosition = position.WithY(Screen.Height - position.Y);
        input.AddWheel(Raylib.GetMouseWheelMove());
        bool released = Raylib.IsMouseButtonReleased(MouseButton.Left);
        if (released || Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            input.SetPointer(true);
            input.SetPointer(!released);
        }
    }
}
