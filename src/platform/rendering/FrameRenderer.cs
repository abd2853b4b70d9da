namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Turns the scene into a draw list: every camera by depth, then what lies on the screen itself.</summary>
public sealed class FrameRenderer
{
    private readonly List<CameraPass> m_Passes = [];
    private readonly List<Camera> m_Cameras = [];

    public DrawList List { get; } = new();

    /// <summary>Forgets what an earlier run of the engine left behind.</summary>
    internal static void Reset()
    {
        Camera.Running.Clear();
        Light.Running.Clear();
        SpriteMask.Running.Clear();
        Renderer.Running.Clear();
        SpriteSheet.ForgetAll();
        Atlas.Clear();
        Screen.Resize(Screen.DefaultSize);
    }

    /// <param name="isLive">For a frame that must be on time rather than final: large pictures may then arrive a little later.</param>
    public DrawList Draw(bool isLive = false)
    {
        Atlas.BeginFrame(isLive);
        List.Clear();
        DrawCameras();
        List.ResetState();
        UiSystem.Draw(List);
        PaintingQueue.PaintAll();
        return List;
    }

    private void DrawCameras()
    {
        m_Cameras.Clear();
        foreach (var camera in Camera.Running)
        {
            var place = m_Cameras.Count;
            while (place > 0 && m_Cameras[place - 1].Depth > camera.Depth)
            {
                place--;
            }

            m_Cameras.Insert(place, camera);
        }

        for (var i = 0; i < m_Cameras.Count; i++)
        {
            if (i == m_Passes.Count)
            {
                m_Passes.Add(new CameraPass());
            }

            m_Passes[i].Draw(m_Cameras[i], List);
        }
    }
}
