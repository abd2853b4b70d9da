namespace Kestrelvane.Duskwarden.Platform;

// Asking for a path, following it, and noticing when it no longer holds.
public sealed partial class NavAgent
{
    private const float k_Arrived = 0.01f;
    private const float k_RepairInterval = 0.25f;

    private Vector2? m_Destination;
    private int m_NextCorner;
    private bool m_NeedsRecheck;
    private float m_NextRepairTime;

    public NavPath Path { get; } = new();
    public NavPathStatus PathStatus => Path.Status;
    public bool HasPath => Path.Status != NavPathStatus.Invalid;

    /// <summary>A path has been asked for and waits its turn. The agent keeps to the old one meanwhile.</summary>
    public bool PathPending { get; private set; }

    /// <summary>The path has been found blocked and is about to be replaced.</summary>
    public bool IsPathStale { get; private set; }

    /// <summary>The last destination given, or the agent's own position when it has none.</summary>
    public Vector2 Destination => m_Destination ?? Position;

    /// <summary>The length of the rest of the path; 0 without one.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath)
            {
                return Vector2.Distance(Position, Destination);
            }

            var (distance, from) = (0f, Position);
            for (var i = m_NextCorner; i < Path.Corners.Count; from = Path.Corners[i++])
            {
                distance += Vector2.Distance(from, Path.Corners[i]);
            }

            return distance;
        }
    }

    /// <summary>Asks for a path, which is there at once unless many agents ask in one frame. False when off the mesh.</summary>
    public bool SetDestination(Vector2 destination)
    {
        if (!IsOnMesh)
        {
            return false;
        }

        m_Destination = destination;
        RequestPath();
        return true;
    }

    public void ResetPath()
    {
        Path.Clear();
        (m_Destination, PathPending, IsPathStale) = (null, false, false);
    }

    /// <summary>Calculates the pending path, if it is still wanted, and returns how much searching that took.</summary>
    internal int Plan()
    {
        if (!PathPending)
        {
            return 0;
        }

        Path.Clear();
        var effort = IsOnMesh ? Path.Calculate(m_Mesh!, m_Point, Destination) : 0;
        m_NextCorner = Math.Min(1, Path.Corners.Count - 1);
        (PathPending, IsPathStale, m_NeedsRecheck) = (false, false, false);
        return effort;
    }

    private void RequestPath()
    {
        if (!PathPending)
        {
            PathPending = true;
            PathQueue.Add(this);
        }
    }

    /// <summary>The way to the next corner, cut short at the stopping distance.</summary>
    private Vector2 FollowPath()
    {
        if (!HasPath)
        {
            return Vector2.Zero;
        }

        // Heading for the furthest visible corner keeps a crowd from queueing for one point.
        var corners = Path.Corners;
        while (m_NextCorner + 1 < corners.Count
            && (Vector2.Distance(Spot, corners[m_NextCorner]) < k_Arrived || CanSee(corners[m_NextCorner + 1])))
        {
            m_NextCorner++;
        }

        RepairPath();
        var toGo = RemainingDistance - StoppingDistance;
        return HasPath && toGo > k_Arrived ? (corners[m_NextCorner] - Spot).ClampLength(toGo) : Vector2.Zero;
    }

    /// <summary>Plans again when the agent was pushed or carved off its way, or when a way may have opened.</summary>
    private void RepairPath()
    {
        if (Time.Now < m_NextRepairTime)
        {
            return;
        }

        m_NextRepairTime = Time.Now + k_RepairInterval;
        IsPathStale |= !CanSee(Path.Corners[m_NextCorner]) || (m_NeedsRecheck && IsBlockedFurtherOn());
        if (IsPathStale || (m_NeedsRecheck && PathStatus == NavPathStatus.Partial))
        {
            RequestPath();
        }

        m_NeedsRecheck = false;
    }

    private bool CanSee(Vector2 point) => !MeshWalk.IsBlocked(m_Point, point, out _);

    private bool IsBlockedFurtherOn()
    {
        for (var i = m_NextCorner + 1; i < Path.Corners.Count; i++)
        {
            if (!m_Mesh!.FindNearest(Path.Corners[i - 1], k_Arrived, out var from)
                || MeshWalk.IsBlocked(from, Path.Corners[i], out _))
            {
                return true;
            }
        }

        return false;
    }
}
