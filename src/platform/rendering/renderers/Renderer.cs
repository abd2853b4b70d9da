namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Something the cameras draw while it is enabled. Overrides of OnActivate and OnDeactivate must call these.</summary>
public abstract class Renderer : Sortable
{
    /// <summary>Multiplies the picture.</summary>
    public Color Color = Color.White;

    /// <summary>A solid colour over the picture; its alpha is how much it covers.</summary>
    public Color Overlay;

    /// <summary>Whether darkness hides it. Additive pictures always shine.</summary>
    public bool Lit = true;

    /// <summary>Keeps its colours at dusk, so that it reads at a glance, and is still lost in real darkness.</summary>
    public bool StandsOut;

    public bool Additive;

    public MaskInteraction MaskInteraction;

    /// <summary>Whatever is drawn in front of it fades while it covers it, so that it is never lost behind a prop or a crowd.</summary>
    public bool KeptInSight;

    /// <summary>Of a renderer kept in sight: whether, as the frame was drawn, something drawn in front of it hid it.</summary>
    public bool IsCovered { get; internal set; }

    /// <summary>Never fades for what it stands in front of, as the rim that sets one hero off from the other behind him.</summary>
    public bool StaysSolid;

    /// <summary>Though drawn over the fight, as a marker or a number is, it fades where it lies over something kept in sight.</summary>
    public bool GivesWay;

    private int m_Index = -1;

    /// <summary>A box in the world that holds everything drawn. Cameras skip what they cannot see.</summary>
    public abstract Rect Bounds { get; }

    /// <summary>Whether something above it draws it instead of the cameras.</summary>
    internal bool HasOwner => GetInParent<IRendererOwner>() is not null;

    internal static List<Renderer> Running { get; } = [];

    /// <summary>The box around what shows, for telling whether it hides something kept in sight.</summary>
    internal virtual Rect SightArea => Bounds;

    /// <summary>How far it has faded, from 0 to 1, for standing in front of something kept in sight.</summary>
    internal float SightFade;

    /// <summary>Whether it can fade in places, around what it hides, rather than as a whole.</summary>
    internal virtual bool FadesInPlace => false;

    /// <summary>Where a picture that fades in places last hid something, kept while the fade eases out.</summary>
    internal Rect[]? SightWindows;

    internal int SightWindowCount;

    /// <summary>Adds shapes in world units. The list already knows <see cref="Lit"/>, <see cref="Additive"/> and the mask.</summary>
    public abstract void Draw(DrawList list);

    protected override void OnActivate()
    {
        m_Index = Running.Count;
        Running.Add(this);
    }

    protected override void OnDeactivate()
    {
        if (m_Index < 0)
        {
            return;
        }

        var last = Running[^1];
        Running[m_Index] = last;
        last.m_Index = m_Index;
        Running.RemoveAt(Running.Count - 1);
        m_Index = -1;
    }
}
