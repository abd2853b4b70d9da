namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Owns the mesh of one area for one type of agent. It is in use from its bake until it is switched off.</summary>
public sealed class NavSurface : Component
{
    public const string DefaultAgentType = "Walker";

    private static readonly List<NavSurface> s_Running = [];

    public string AgentType = DefaultAgentType;

    /// <summary>How far the mesh keeps from walls and obstacles.</summary>
    public float AgentRadius = 0.3f;

    /// <summary>The layers whose colliders block this type of agent, for whoever collects the blockers.</summary>
    public LayerMask Layers = LayerMask.All;

    private readonly Dictionary<NavObstacle, NavBlocker> m_Carved = [];
    private readonly Stack<NavBlocker> m_Spare = new();
    private CellMesh? m_Mesh;
    private Rect m_Area;

    /// <summary>The mesh, with all changes of obstacles so far applied.</summary>
    internal CellMesh? Mesh
    {
        get
        {
            NavObstacle.ApplyChanges(s_Running);
            m_Mesh?.Update();
            return m_Mesh;
        }
    }

    /// <summary>Makes the area walkable, apart from the given colliders as they stand now and the enabled obstacles.</summary>
    public void Bake(Rect area, IEnumerable<Collider> blockers, float? agentRadius = null)
    {
        AgentRadius = agentRadius ?? AgentRadius;
        m_Area = area;
        var ground = area.Expanded(-AgentRadius);
        var uncarved = new CellMesh(ground);
        m_Mesh = new CellMesh(ground) { Uncarved = uncarved };
        foreach (var collider in blockers)
        {
            var blocker = new NavBlocker().Fit(collider.Shape.Outline, AgentRadius);
            uncarved.Add(blocker);
            m_Mesh.Add(blocker);
        }

        m_Carved.Clear();
        CarveAll();
        uncarved.Update();
        m_Mesh.Update();
    }

    /// <summary>The baked surface nearest to a position: of those for a type of agent or, failing that, of any type.</summary>
    internal static NavSurface? For(string agentType, Vector2 position)
    {
        NavSurface? found = null;
        (bool IsOtherType, float Distance) best = (true, float.PositiveInfinity);
        foreach (var surface in s_Running)
        {
            var nearest = Vector2.Clamp(position, surface.m_Area.Min, surface.m_Area.Max);
            var rank = (surface.AgentType != agentType, Vector2.DistanceSquared(position, nearest));
            if (surface.m_Mesh != null && rank.CompareTo(best) <= 0)
            {
                (found, best) = (surface, rank);
            }
        }

        return found;
    }

    internal void Carve(NavObstacle obstacle)
    {
        if (m_Mesh == null)
        {
            return;
        }

        if (m_Carved.Remove(obstacle, out var old))
        {
            m_Mesh.Remove(old);
            m_Spare.Push(old);
        }

        if (obstacle.IsRunning)
        {
            var blocker = (m_Spare.TryPop(out var spare) ? spare : new NavBlocker()).Fit(obstacle.Outline, AgentRadius);
            m_Carved.Add(obstacle, blocker);
            m_Mesh.Add(blocker);
        }
    }

    protected override void OnActivate()
    {
        s_Running.Add(this);
        CarveAll();
    }

    protected override void OnDeactivate() => s_Running.Remove(this);

    private void CarveAll() => m_Carved.Keys.Union(Scenes.FindAll<NavObstacle>()).ToList().ForEach(Carve);
}
