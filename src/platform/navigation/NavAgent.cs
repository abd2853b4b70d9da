namespace Kestrelvane.Duskwarden.Platform;

/// <summary>
/// Walks its node to a destination, round other agents and never off the mesh. It follows a direct write of the node's position,
/// and moves after all other per-frame calls.
/// </summary>
[RunOrder(k_AfterGameLogic)]
public sealed partial class NavAgent : Component, IRecyclable
{
    private const int k_AfterGameLogic = 10000;

    public string AgentType = NavSurface.DefaultAgentType;
    public float Speed = 3;
    public float Acceleration = 20;

    /// <summary>The room it keeps from other agents. The distance from walls is the surface's.</summary>
    public float Radius = 0.35f;

    public float StoppingDistance;

    private CellMesh? m_Mesh;
    private int m_MeshVersion;
    private NavPoint m_Point;
    private bool m_WasMoved;
    private float m_Pace;

    public NavAgent()
    {
        Handle = new(this);
    }

    /// <summary>How it really moved in the last frame.</summary>
    public Vector2 Velocity { get; private set; }

    /// <summary>A stopped agent stands, and keeps its path for when it resumes.</summary>
    public bool IsStopped { get; set; }

    public bool IsOnMesh => IsRunning && Settle();

    internal SpatialGrid<NavAgent>.Handle Handle { get; }

    /// <summary>Where it stood when it last moved or settled.</summary>
    internal Vector2 Spot => m_Point.Position;

    /// <summary>Jumps to the mesh near a position and forgets the path.</summary>
    public bool Warp(Vector2 position)
    {
        ResetPath();
        Position = position;
        return IsOnMesh;
    }

    void IRecyclable.Recycle()
    {
        Handle.Forget();
        Path.Clear();
    }

    protected override void OnMoved() => m_WasMoved = true;

    protected override void OnDeactivate()
    {
        ResetPath();
        LeaveMesh();
    }

    protected override void OnFrame()
    {
        PathQueue.Serve();
        var seconds = Time.Delta;
        if (!Settle() || seconds <= 0)
        {
            return;
        }

        var toCorner = IsStopped ? Vector2.Zero : FollowPath();
        m_Pace = toCorner == Vector2.Zero ? 0 : MathF.Min(Speed, m_Pace + Acceleration * seconds);
        var wish = (toCorner / seconds).ClampLength(m_Pace);
        var step = Speed > 0 ? Crowd.Steer(this, wish, seconds) : Vector2.Zero;
        var before = Spot;
        if (step != Vector2.Zero)
        {
            Stand(MeshWalk.Slide(m_Point, before + step));
        }

        Velocity = (Spot - before) / seconds;
    }

    /// <summary>Finds the agent's place again if it was moved or the mesh has changed, and tells whether it has one.</summary>
    private bool Settle()
    {
        var mesh = NavSurface.For(AgentType, Position)?.Mesh;
        if (mesh != null && mesh == m_Mesh && mesh.Version == m_MeshVersion && !m_WasMoved)
        {
            return true;
        }

        if (mesh == null || !MeshSnap.Find(mesh, Position, out var point))
        {
            LeaveMesh();
            return false;
        }

        m_NeedsRecheck |= mesh != m_Mesh || mesh.Version != m_MeshVersion;
        (m_Mesh, m_MeshVersion) = (mesh, mesh.Version);
        Stand(point);
        return true;
    }

    private void Stand(NavPoint point)
    {
        m_Point = point;
        Position = point.Position;
        m_WasMoved = false;
        Crowd.Place(this);
    }

    private void LeaveMesh()
    {
        (m_Mesh, m_Point, m_Pace, Velocity) = (null, default, 0, Vector2.Zero);
        Crowd.Remove(this);
    }
}
