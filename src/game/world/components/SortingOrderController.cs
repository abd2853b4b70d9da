namespace Kestrelvane.Duskwarden.Core;

/// <summary>Draws things lower on the screen in front of things higher up.</summary>
public sealed class SortingOrderController : Component
{
    public const float ResolutionInCm = 5;
    public const float ResolutionInMeters = ResolutionInCm / 100;

    private const float k_OrdersPerUnit = -20;

    public float Offset;

    /// <summary>Follow the height every frame although the node has no body.</summary>
    public bool ForceUpdate;

    /// <summary>Drive the sprites of the children too.</summary>
    public bool MultipleRenderers;
    public bool IncludeInactiveRenderers;

    /// <summary>Added to the order of every sprite but the first.</summary>
    public int ChildrenDelta;

    /// <summary>The node whose height counts, when it is not this one.</summary>
    public Node? AnchorTransform;
    public int AnchorDelta;

    /// <summary>Look for a skeleton or a sorting group on this node only.</summary>
    public bool IgnoreChildObjects;

    private Renderer? m_Skeleton;
    private SortingGroup? m_Group;
    private IReadOnlyList<Renderer> m_Renderers = [];
    private bool m_Initialised;

    public int MinSortOrder { get; set; } = int.MinValue;

    public int MaxSortOrder { get; set; } = int.MaxValue;

    public int SortingOrder
    {
        get
        {
            var order = GetSortingOrder((AnchorTransform.OrNull() ?? Node).Position.Y + Offset);
            return (order < MinSortOrder ? MinSortOrder : Math.Min(order, MaxSortOrder)) + AnchorDelta;
        }
    }

    public static int GetSortingOrder(float y) => (int)(y * k_OrdersPerUnit);

    /// <summary>Applies the order of the present position. Things without a body need this after they were moved.</summary>
    public void SetOrderAuto() => SetOrder(SortingOrder);

    public void SetOrder(int order)
    {
        Initialise();
        if (m_Skeleton.IsAlive())
        {
            m_Skeleton.SortingOrder = order;
        }
        else if (m_Group.IsAlive())
        {
            m_Group.SortingOrder = order;
        }
        else
        {
            for (var i = 0; i < m_Renderers.Count; i++)
            {
                m_Renderers[i].OrNull()?.SortingOrder = i == 0 ? order : order + ChildrenDelta;
            }
        }
    }

    public void SetTargetRenderer(Renderer renderer)
    {
        Initialise();
        m_Skeleton = renderer;
        SetOrderAuto();
    }

    protected override void OnCreate() => SetOrderAuto();

    protected override void OnFrame() => SetOrderAuto();

    private void Initialise()
    {
        if (m_Initialised)
        {
            return;
        }

        m_Initialised = true;
        m_Group = IgnoreChildObjects ? Get<SortingGroup>() : GetInChildren<SortingGroup>();
        m_Skeleton = IgnoreChildObjects ? Get<SkeletonAnimation>() : GetInChildren<SkeletonAnimation>();
        m_Renderers = MultipleRenderers ? GetAllInChildren<SpriteRenderer>(IncludeInactiveRenderers) : GetAll<SpriteRenderer>();
        if (m_Renderers.Count == 0)
        {
            m_Renderers = GetAll<Renderer>();
        }

        Enabled = ForceUpdate || Get<Body>() != null;
    }
}
