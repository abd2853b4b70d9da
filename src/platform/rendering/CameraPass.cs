namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Draws what one camera sees: culled, sorted and lit.</summary>
internal sealed class CameraPass
{
    private readonly DrawQueue m_Queue = new();
    private readonly LightLayer m_Lights = new();
    private readonly GroundCache m_Ground = new();

    public void Draw(Camera camera, DrawList list)
    {
        var area = camera.ScreenArea;
        list.ResetState();
        list.PushClip(area, Matrix3x2.Identity);
        if (list.IsEmpty && area.Size == Screen.Size)
        {
            list.Background = camera.Background;
        }
        else
        {
            list.Rectangle(area, Matrix3x2.Identity, camera.Background);
        }

        list.View = camera.WorldToScreenMatrix;
        list.Light = m_Lights.Prepare(camera);
        list.StandOutLight = m_Lights.StandOutLight;
        Collect(camera);
        DrawGround(camera, list);
        m_Queue.Draw(list, SortingLayer.Effects);
        m_Lights.DrawGlows(list);
        m_Queue.Draw(list, SortingLayer.Overlay);
    }

    private void Collect(Camera camera)
    {
        var (visible, reach) = (camera.VisibleArea, GroundCache.Reach(camera));
        foreach (var renderer in Renderer.Running)
        {
            try
            {
                if (!camera.CullingMask.Contains(renderer.Node.Layer))
                {
                    continue;
                }

                var kept = renderer.Still && GroundCache.Keeps(renderer);
                if (renderer.Bounds.Overlaps(kept ? reach : visible) && !renderer.HasOwner)
                {
                    if (kept)
                    {
                        m_Ground.Still.Add(renderer);
                    }
                    else
                    {
                        m_Queue.Add(renderer);
                    }
                }
            }
            catch (Exception error)
            {
                Log.Exception(error, renderer);
            }
        }
    }

    /// <summary>Still ground comes from kept pictures where it can, and is otherwise sorted in with the rest.</summary>
    private void DrawGround(Camera camera, DrawList list)
    {
        if (!m_Ground.TryDraw(camera, list, m_Queue.LowestKey))
        {
            var visible = camera.VisibleArea;
            foreach (var renderer in m_Ground.Still)
            {
                if (renderer.Bounds.Overlaps(visible))
                {
                    m_Queue.Add(renderer);
                }
            }
        }

        m_Ground.Still.Clear();
    }
}
