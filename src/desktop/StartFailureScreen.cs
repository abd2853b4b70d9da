using Raylib_cs;
using Color = Kestrelvane.Duskwarden.Platform.Color;

namespace Kestrelvane.Duskwarden.Desktop;

/// <summary>
/// Says in the window why the game cannot start, until the player closes it or presses a key. It is made in code, of the engine's own
/// parts and font, since the content may be what is broken.
/// </summary>
internal static class StartFailureScreen
{
    private const int k_ShownLines = 14;
    private const int k_FrameMilliseconds = 30;

    public static void Show(GameWindow window, string title, IReadOnlyList<string> lines)
    {
        string[] shown = lines.Count > k_ShownLines
            ? [.. lines.Take(k_ShownLines - 1), $"... and {lines.Count - k_ShownLines + 1} more, on the console"]
            : [.. lines];
        var screen = new Node("StartFailure");
        screen.Add<Canvas>();
        Text(screen, title, 34, new Rect(-590, 250, 1180, 60), new Color(1f, 1f, 1f));
        Text(screen, string.Join('\n', shown), 20, new Rect(-590, -260, 1180, 490), new Color(1f, 0.77f, 0.47f));
        Text(screen, "Press any key to close.", 20, new Rect(-590, -330, 1180, 40), new Color(0.67f, 0.65f, 0.75f));

        while (!window.ShouldClose)
        {
            Raylib.PollInputEvents();
            if (Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left))
            {
                return;
            }

            Screen.Resize(window.Size);
            Engine.Tick();
            window.Draw();
            Thread.Sleep(k_FrameMilliseconds);
        }
    }

    /// <param name="place">In canvas units from the centre, y up.</param>
    private static void Text(Node screen, string text, float size, Rect place, Color color)
    {
        var node = new Node("Text", screen);
        node.Add<UiRect>(rect => (rect.Size, rect.AnchoredPosition) = (place.Size, place.Center));
        node.Add<Label>(label => (label.Text, label.FontSize, label.Color, label.Weight, label.Align) =
            (text, size, color, FontWeight.Regular, Anchor.TopLeft));
    }
}
