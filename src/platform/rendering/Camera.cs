namespace Kestrelvane.Duskwarden.Platform;

/// <summary>An orthographic view of the world, centred on its node.</summary>
public sealed class Camera : Component
{
    private const string k_MainTag = "MainCamera";

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size = 5;

    /// <summary>Fills the view first. A see-through colour lets earlier cameras show.</summary>
    public Color Background = Color.Parse("#1a1420");

    public LayerMask CullingMask = LayerMask.All;

    /// <summary>Cameras draw from the lowest depth to the highest.</summary>
    public int Depth;

    /// <summary>The part of the screen drawn to, from 0 to 1.</summary>
    public Rect Viewport = new Rect(0, 0, 1, 1);

    /// <summary>The running camera tagged MainCamera, or else the one that draws first. Null in a scene without cameras.</summary>
    public static Camera Main
    {
        get
        {
            Camera? first = null;
            foreach (var camera in Running)
            {
                if (camera.Node.Tag == k_MainTag)
                {
                    return camera;
                }

                if (first is null || camera.Depth < first.Depth)
                {
                    first = camera;
                }
            }

            return first ?? Scenes.Find<Camera>()!;
        }
    }

    public Rect ScreenArea => Rect.FromMinMax(Viewport.Min * Screen.Size, Viewport.Max * Screen.Size);

    public float Aspect => ScreenArea.Size.X / ScreenArea.Size.Y;

    /// <summary>The box around everything the camera sees, in world units.</summary>
    public Rect VisibleArea => ScreenArea.Transformed(ScreenToWorldMatrix);

    public Matrix3x2 WorldToScreenMatrix =>
        Matrix3x2.CreateTranslation(-Position)
        * Matrix3x2.CreateRotation(-Node.Rotation * Maths.Deg2Rad)
        * Matrix3x2.CreateScale(ScreenArea.Size.Y / (2 * Size))
        * Matrix3x2.CreateTranslation(ScreenArea.Center);

    internal static List<Camera> Running { get; } = [];

    private Matrix3x2 ScreenToWorldMatrix => WorldToScreenMatrix.Inverse;

    public Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, WorldToScreenMatrix);

    public Vector2 ScreenToWorld(Vector2 screen) => Vector2.Transform(screen, ScreenToWorldMatrix);

    public Vector2 WorldToViewport(Vector2 world) => (WorldToScreen(world) - ScreenArea.Min) / ScreenArea.Size;

    protected override void OnActivate() => Running.Add(this);

    protected override void OnDeactivate() => Running.Remove(this);
}
