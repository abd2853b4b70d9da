namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Carves a box or a circle out of every mesh while enabled. A change is applied when a mesh is next used.</summary>
public sealed class NavObstacle : Component
{
    private static readonly List<NavObstacle> s_Changed = [];
    private static readonly Shape s_Shape = new();

    private bool m_HasChanged;

    /// <summary>Where the node stood when the obstacle was last carved.</summary>
    private Matrix3x2 m_CarvedAt;

    public Vector2 Size { get; set => Change(ref field, value); } = Vector2.One;
    public Vector2 Offset { get; set => Change(ref field, value); }

    /// <summary>Above 0, the obstacle is a circle and its size plays no part.</summary>
    public float Radius { get; set => Change(ref field, value); }

    /// <summary>Valid until that of another obstacle is asked for.</summary>
    internal Convex Outline
    {
        get
        {
            var toWorld = Matrix3x2.CreateTranslation(Offset) * Node.WorldMatrix;
            return (Radius > 0 ? s_Shape.SetCircle(Radius, toWorld) : s_Shape.SetBox(Size, toWorld)).Outline;
        }
    }

    internal static void ApplyChanges(List<NavSurface> surfaces)
    {
        foreach (var obstacle in s_Changed)
        {
            obstacle.m_HasChanged = false;
            if (obstacle.IsRunning)
            {
                obstacle.m_CarvedAt = obstacle.Node.WorldMatrix;
            }
            foreach (var surface in surfaces)
            {
                surface.Carve(obstacle);
            }
        }

        s_Changed.Clear();
    }

    protected override void OnActivate() => MarkChanged();

    protected override void OnDeactivate() => MarkChanged();

    /// <summary>A change of layer counts as a move too, but leaves the outline where it was: carving again would only cost time.</summary>
    protected override void OnMoved()
    {
        if (Node.WorldMatrix != m_CarvedAt)
        {
            MarkChanged();
        }
    }

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        if (IsRunning)
        {
            MarkChanged();
        }
    }

    private void MarkChanged()
    {
        if (!m_HasChanged)
        {
            m_HasChanged = true;
            s_Changed.Add(this);
        }
    }
}
