using Kestrelvane.Duskwarden.Desktop;

namespace Kestrelvane.Duskwarden.Tools;

public sealed partial class GameDriver
{
    /// <summary>Null until a picture is asked for. Steps never draw: call its Draw for the frames that should show.</summary>
    public GameWindow? Window { get; private set; }

    /// <summary>Opens the real window, which needs a display. The size is the screen's from then on.</summary>
    public GameWindow OpenWindow(Vector2? size = null, bool hidden = false)
    {
        Screen.Resize(size ?? Screen.Size);
        return Window ??= new GameWindow(Screen.Size, hidden);
    }

    /// <summary>Saves the present frame as a PNG, through a hidden window if none is open.</summary>
    public void Screenshot(string path) => OpenWindow(hidden: true).Screenshot(path);
}
