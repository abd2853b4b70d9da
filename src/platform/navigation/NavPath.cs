namespace Kestrelvane.Duskwarden.Platform;

/// <summary>The shortest way over a mesh, as straight legs. One object serves any number of calculations.</summary>
public sealed class NavPath
{
    private static readonly PathSearch s_Search = new();

    private readonly List<Vector2> m_Corners = new(8);

    /// <summary>The start, every turn, and the end.</summary>
    public IReadOnlyList<Vector2> Corners => m_Corners;

    public NavPathStatus Status { get; private set; }

    public void Clear()
    {
        m_Corners.Clear();
        Status = NavPathStatus.Invalid;
    }

    /// <summary>Finds the path, and returns how much searching that took.</summary>
    internal int Calculate(CellMesh mesh, NavPoint start, Vector2 destination)
    {
        m_Corners.Clear();
        var region = mesh.RegionOf(start.Cell);
        var reachable = MeshSnap.Find(mesh, destination, out var goal) && goal.Cell.Region == region;
        if (!reachable && !mesh.FindNearest(destination, float.PositiveInfinity, out goal, region))
        {
            goal = start;
        }

        if (!s_Search.Find(start, goal, m_Corners))
        {
            reachable = false;
            m_Corners.Add(start.Position);
        }

        Status = reachable ? NavPathStatus.Complete : NavPathStatus.Partial;
        return s_Search.Effort;
    }
}
