namespace Kestrelvane.Duskwarden.Platform;

/// <summary>All enabled colliders and bodies. Colliders announce their changes, so those that stand still cost nothing.</summary>
internal sealed class PhysicsWorld
{
    private const float k_CellSize = 4;

    private readonly SpatialGrid<Collider> m_Grid = new(k_CellSize);
    private readonly List<Collider> m_AwaitingPlacing = [];
    private readonly List<Collider> m_AwaitingContacts = [];
    private readonly List<Collider> m_Near = [];
    private readonly List<Body> m_Bodies = [];
    private readonly ContactTracker m_Contacts;
    private readonly BodyMover m_Mover;

    public PhysicsWorld()
    {
        m_Contacts = new ContactTracker(this);
        m_Mover = new BodyMover(this, m_Contacts);
    }

    public void Add(Body body)
    {
        if (!body.IsListed)
        {
            body.IsListed = true;
            m_Bodies.Add(body);
        }
    }

    public void Add(Collider collider)
    {
        collider.IsInWorld = true;
        MarkChanged(collider);
    }

    public void Remove(Collider collider)
    {
        collider.IsInWorld = false;
        m_Grid.Remove(collider.Handle);
        m_Contacts.EndAll(collider);
        m_Contacts.TakeBack(collider);
    }

    /// <summary>
    /// Drops a collider that is out of the world from those waiting to be placed, where it would keep the turn it had in an earlier
    /// life. The list holds only what changed since the last query, so it is short.
    /// </summary>
    public void ForgetPlacing(Collider collider) => m_AwaitingPlacing.Remove(collider);

    public void MarkChanged(Collider collider)
    {
        if (!collider.AwaitsPlacing)
        {
            collider.AwaitsPlacing = true;
            m_AwaitingPlacing.Add(collider);
        }

        if (!collider.AwaitsContacts)
        {
            collider.AwaitsContacts = true;
            m_AwaitingContacts.Add(collider);
        }
    }

    /// <summary>The colliders of some layers that an area could touch on its way. The list is valid until the next call.</summary>
    public List<Collider> Near(Rect area, Vector2 travel, LayerMask layers)
    {
        PlaceChanged();
        var skin = new Vector2(ContactTracker.Skin);
        var (back, forth) = (Vector2.Min(travel, Vector2.Zero), Vector2.Max(travel, Vector2.Zero));
        m_Grid.Find(area.Min + back - skin, area.Max + forth + skin, layers, m_Near);
        return m_Near;
    }

    public void Step(float seconds)
    {
        m_Bodies.RemoveAll(static body => !(body.IsListed = body.IsRunning));
        for (int i = 0, count = m_Bodies.Count; i < count; i++)
        {
            if (m_Bodies[i].IsRunning)
            {
                m_Mover.Move(m_Bodies[i], seconds);
            }
        }

        foreach (var collider in m_AwaitingContacts)
        {
            collider.AwaitsContacts = false;
            if (collider.IsInWorld)
            {
                m_Contacts.Refresh(collider);
            }
        }

        m_AwaitingContacts.Clear();
        m_Contacts.ReportChanges();
    }

    private void PlaceChanged()
    {
        foreach (var collider in m_AwaitingPlacing)
        {
            collider.AwaitsPlacing = false;
            if (collider.IsInWorld)
            {
                m_Grid.Place(collider.Handle, collider.Bounds, collider.Node.Layer);
            }
        }

        m_AwaitingPlacing.Clear();
    }
}
