namespace Kestrelvane.Duskwarden.Platform;

/// <summary>An area that queries find and that makes contacts while it is enabled. Changes show in queries at once.</summary>
public abstract class Collider : Component, IRecyclable
{
    private static readonly Shape s_Displaced = new();

    private readonly Shape m_Shape = new();
    private bool m_ShapeIsCurrent;
    private Body? m_Body;

    private protected Collider()
    {
        Handle = new(this);
    }

    /// <summary>A trigger reports what enters and leaves it, and stops nothing.</summary>
    public bool IsTrigger { get; set => Change(ref field, value); }

    public Vector2 Offset { get; set => Change(ref field, value); }

    public Rect Bounds => Shape.Bounds;

    /// <summary>The body on this node or the nearest one above it.</summary>
    public Body? Body => IsInWorld && m_Body?.IsDestroyed != true ? m_Body : GetInParent<Body>();

    internal SpatialGrid<Collider>.Handle Handle { get; }
    /// <summary>Lent by the world while the collider is in it, so that a crowd coming and going leaves no lists behind.</summary>
    internal List<Contact> Contacts { get; set; } = ContactTracker.NoContacts;
    internal bool IsInWorld { get; set; }
    internal bool AwaitsPlacing { get; set; }
    internal bool AwaitsContacts { get; set; }

    /// <summary>Marks it as still touching the collider being refreshed, which in a crowd spares a search of the contacts for each neighbour.</summary>
    internal long KeptInRefresh { get; set; }

    internal Shape Shape
    {
        get
        {
            if (!m_ShapeIsCurrent || !IsInWorld)
            {
                Build(m_Shape, Matrix3x2.CreateTranslation(Offset) * Node.WorldMatrix);
                m_ShapeIsCurrent = true;
            }

            return m_Shape;
        }
    }

    /// <summary>Whether the two were in contact at the last physics step, or are in the one that is being reported.</summary>
    public bool IsTouching(Collider other)
    {
        foreach (var contact in Contacts)
        {
            if (contact.Other(this) == other)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Sweeps this collider and returns the number of hits written, nearest first. Its own body is left out, and so is anything
    /// it overlaps but is not moving further into: what is caught in a wall can always walk out.
    /// </summary>
    public int Cast(Vector2 direction, float distance, ContactFilter filter, Span<CastHit> hits) =>
        Physics.Cast(Shape, this, direction, distance, filter, hits);

    /// <summary>Sweeps this collider as if it stood <paramref name="offset"/> away from its place, to try a move before making it.</summary>
    public int Cast(Vector2 offset, Vector2 direction, float distance, ContactFilter filter, Span<CastHit> hits)
    {
        var outline = Shape.Outline;
        s_Displaced.Set(outline.Core, outline.Radius, Matrix3x2.CreateTranslation(offset));
        return Physics.Cast(s_Displaced, this, direction, distance, filter, hits);
    }

    /// <summary>The shape needs nothing: a collider that is new, or out of the world, builds it again before every use.</summary>
    void IRecyclable.Recycle()
    {
        Handle.Forget();
        Physics.World.ForgetPlacing(this);
    }

    /// <summary>Parts of one object never meet each other.</summary>
    internal bool IsPartOfSame(Collider other) => Node == other.Node || (Body is { } body && body == other.Body);

    internal void FindBody()
    {
        m_Body = GetInParent<Body>();
        OnMoved();
    }

    protected override void OnParentChanged() => FindBody();

    protected override void OnMoved()
    {
        m_ShapeIsCurrent = false;
        if (IsInWorld)
        {
            Physics.World.MarkChanged(this);
        }
    }

    protected override void OnActivate()
    {
        FindBody();
        Physics.World.Add(this);
    }

    protected override void OnDeactivate() => Physics.World.Remove(this);

    private protected abstract void Build(Shape shape, in Matrix3x2 toWorld);

    private protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        OnMoved();
    }
}
