/*
 * Sets up a shared draw list for one camera, gathers the running renderers it can see into a
 * queue, then draws that queue by layer, with light glows between effects and overlay.
 * FrameRenderer reuses each pass by depth order, so painted ground tiles carry over between
 * frames.
 */
namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Draws what one camera sees: culled, sorted and lit.</summary>
internal sealed class CameraPass
{
    private readonly DrawQueue m_Queue = new();
    private readonly LightLayer m_Lights = new();
    private readonly GroundCache m_Ground = new();

    internal GroundCache Ground => m_Ground;

    public void Draw(Camera camera, DrawList list)
    {
        var area = camera.ScreenArea;
        list.ResetState();
        list.PushClip(area, Matrix3x2.Identity);
        // A second full-screen camera finds the list already drawn into, so its background becomes
        // a rectangle over the earlier picture.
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
        // Needs the queue filled and the list's view and StandOutLight set, since the ground is
        // drawn from them.
        m_Ground.Draw(camera, list, m_Queue);
        m_Queue.Draw(list, SortingLayer.Effects);
        m_Lights.DrawGlows(list);
        m_Queue.Draw(list, SortingLayer.Overlay);
    }

    private void Collect(Camera camera)
    {
        var visible = camera.VisibleArea;

        // The ground is painted ahead of the camera, as far as the ring of tiles around the view reaches.
        var ahead = visible.Expanded(m_Ground.Reach(camera));
        m_Queue.Sight.Clear();
        foreach (var renderer in Renderer.Running)
        {
            // Caught per renderer, so one that throws is logged and the rest are still collected.
            try
            {
                // At 100 pixels per unit, ground up to 2.57 units outside the view passes.
                if (camera.CullingMask.Contains(renderer.Node.Layer) && !renderer.HasOwner
                    && renderer.Bounds.Overlaps(renderer.SortingLayer == SortingLayer.Ground ? ahead : visible))
                {
                    m_Queue.Add(renderer);
                    if (renderer is { KeptInSight: true } and not SkeletonAnimation { Visible: false })
                    {
                        m_Queue.Sight.Keep(renderer);
                    }
                }
            }
            catch (Exception error)
            {
                Log.Exception(error, renderer);
            }
        }
    }
}
