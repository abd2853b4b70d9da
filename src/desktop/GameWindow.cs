using Raylib_cs;

namespace Kestrelvane.Duskwarden.Desktop;

/// <summary>The window and what is drawn in it. It keeps no time: the game's loop and the tools step it as they see fit.</summary>
public sealed class GameWindow : IDisposable
{
    public static readonly Vector2 SmallestSize = new(960, 540);

    private readonly FrameRenderer m_Renderer = new();
    private readonly GpuPainter m_Painter;
    private bool m_IsPainted;

    /// <param name="size">In pixels. When not given, a size that suits the screen and its density.</param>
    /// <param name="hidden">For tools that only take screenshots.</param>
    public GameWindow(Vector2? size = null, bool hidden = false)
    {
        PrepareToOpen();
        RaylibLog.Install();

        // Elsewhere a window's size is in real pixels already.
        var density = OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0;
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | density | (hidden ? ConfigFlags.HiddenWindow : 0));
        var first = size ?? Screen.DefaultSize;
        Raylib.InitWindow((int)first.X, (int)first.Y, "Duskwarden");
        Raylib.SetWindowMinSize((int)SmallestSize.X, (int)SmallestSize.Y);
        Raylib.SetExitKey(KeyboardKey.Null);
        if (size is null && !OperatingSystem.IsMacOS())
        {
            GrowWithDensity();
        }

        m_Painter = new GpuPainter();
    }

    /// <summary>
    /// Sets what the C library and the driver read once, which must come before other threads start, and then starts reading content
    /// on them. The window does this itself; a host that reads ahead while it opens calls it first.
    /// </summary>
    public static void PrepareToOpen()
    {
        NativeHeap.ReturnWhatIsFreed();
        RendererThreads.LeaveCoresToTheGame();
        Preloader.Start();
    }

    public bool ShouldClose => Raylib.WindowShouldClose();

    public bool HasFocus => Raylib.IsWindowFocused();

    /// <summary>In pixels; empty while minimised.</summary>
    public Vector2 Size => Raylib.IsWindowMinimized() ? Vector2.Zero : new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()) * PixelsPerPoint;

    /// <summary>
    /// Runs in each drawn frame once the frame before it is shown and before this one is handed to the driver: the part of a frame
    /// that nothing else overlaps, so that whatever it costs lengthens the frame by as much. The bench plants extra work here.
    /// </summary>
    public Action? BeforeHandOver { get; set; }

    /// <summary>The batches of the last frame drawn.</summary>
    public int DrawCalls => m_Renderer.List.Batches.Length;

    /// <summary>The pixels of the textures that the graphics card holds.</summary>
    public long TextureBytes => m_Painter.TextureBytes;

    internal static Vector2 PixelsPerPoint => OperatingSystem.IsMacOS() ? Raylib.GetWindowScaleDPI() : Vector2.One;

    /// <summary>
    /// Draws the scene as it is now, at <see cref="Screen.Size"/>. The driver goes on filling it in while the caller moves on, and it is
    /// shown by <see cref="Show"/>, or at the latest when the next frame is drawn: so without a graphics card the next frame's logic runs
    /// while this one's pixels are still being shaded.
    /// </summary>
    public void Draw()
    {
        if (Size is { X: >= 1, Y: >= 1 })
        {
            var list = m_Renderer.Draw(isLive: true);
            m_Painter.SendAhead(list);
            Show();
            BeforeHandOver?.Invoke();
            m_Painter.Paint(list);
            GlQueue.Flush();
            m_IsPainted = true;
        }
    }

    /// <summary>Shows the frame last drawn, once it is filled in, unless it is shown already.</summary>
    public void Show()
    {
        if (m_IsPainted)
        {
            m_IsPainted = false;
            Raylib.SwapScreenBuffer();
        }
    }

    /// <summary>Saves the scene as it is now as a PNG of <see cref="Screen.Size"/>, which may be larger than the window.</summary>
    public void Screenshot(string path)
    {
        Show();
        var target = Raylib.LoadRenderTexture((int)Screen.Width, (int)Screen.Height);
        m_Painter.Paint(m_Renderer.Draw(), target.Id);
        Rlgl.DisableFramebuffer();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            if (!Raylib.ExportImage(image, path))
            {
                throw new IOException($"Could not write the picture {path}");
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void ToggleFullScreen() => Raylib.ToggleBorderlessWindowed();

    public void Dispose()
    {
        m_Painter.Dispose();
        Raylib.CloseWindow();
    }

    private static void GrowWithDensity()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var room = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var size = Screen.DefaultSize * Raylib.GetWindowScaleDPI().Y;
        if (size.Y > Screen.DefaultSize.Y && size.X < room.X && size.Y < room.Y)
        {
            var corner = Raylib.GetMonitorPosition(monitor) + (room - size) / 2;
            Raylib.SetWindowSize((int)size.X, (int)size.Y);
            Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
        }
    }
}
