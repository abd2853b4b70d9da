namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Keeps the contacts of colliders up to date and reports the changes, in the order they were found.</summary>
internal sealed class ContactTracker(PhysicsWorld world)
{
    /// <summary>Shapes this close count as touching, so that one swept up to another is sure to be in contact.</summary>
    public const float Skin = 0.002f;

    /// <summary>Where a crowd stands, a collider touches a few dozen others at once, and lists lent smaller grow through every size.</summary>
    private const int k_FirstContacts = 32;

    private readonly Queue<Contact> m_Unreported = new();
    private readonly Stack<Contact> m_Spare = new();
    private readonly Stack<List<Contact>> m_SpareLists = new();
    private long m_Refresh;

    /// <summary>The list of a collider outside the world, which never has a contact.</summary>
    public static List<Contact> NoContacts { get; } = [];

    /// <summary>Whether the two would be in contact if they touched.</summary>
    public static bool CanMeet(Collider a, Collider b) =>
        LayerTable.Collides(a.Node.Layer, b.Node.Layer)
        && (a.IsTrigger || b.IsTrigger || a.Body?.Kind == BodyKind.Dynamic || b.Body?.Kind == BodyKind.Dynamic)
        && !a.IsPartOfSame(b);

    public void Refresh(Collider collider)
    {
        m_Refresh++;
        for (var i = collider.Contacts.Count - 1; i >= 0; i--)
        {
            var contact = collider.Contacts[i];
            var other = contact.Other(collider);
            if (contact.IsTrigger != (collider.IsTrigger || other.IsTrigger) || !CanMeet(collider, other)
                || collider.Shape.GapTo(other.Shape, out _) > Skin)
            {
                contact.Close();
                Enqueue(contact);
            }
            else
            {
                other.KeptInRefresh = m_Refresh;
            }
        }

        foreach (var other in world.Near(collider.Bounds, Vector2.Zero, LayerTable.MaskFor(collider.Node.Layer)))
        {
            if (other.KeptInRefresh != m_Refresh && CanMeet(collider, other)
                && collider.Shape.GapTo(other.Shape, out _) <= Skin)
            {
                var contact = m_Spare.TryPop(out var spare) ? spare : new Contact();
                Lend(collider);
                Lend(other);
                contact.Open(collider, other);
                Enqueue(contact);
            }
        }
    }

    public void ReportChanges()
    {
        while (m_Unreported.TryDequeue(out var contact))
        {
            Report(contact);
        }
    }

    /// <summary>Ends and reports a leaving collider's contacts now, while its parents can still be reached.</summary>
    public void EndAll(Collider collider)
    {
        while (collider.Contacts.Count > 0)
        {
            var contact = collider.Contacts[^1];
            contact.Close();
            contact.Holds++;
            Report(contact);
        }
    }

    /// <summary>Takes the list back from a collider that has left the world, unless a listener has put it back already.</summary>
    public void TakeBack(Collider collider)
    {
        if (!collider.IsInWorld && collider.Contacts != NoContacts && collider.Contacts.Count == 0)
        {
            m_SpareLists.Push(collider.Contacts);
            collider.Contacts = NoContacts;
        }
    }

    // A list is lent at the first contact, so that colliders which nothing touches, such as most walls, never need one.
    private void Lend(Collider collider)
    {
        if (collider.Contacts == NoContacts)
        {
            collider.Contacts = m_SpareLists.TryPop(out var spare) ? spare : new(k_FirstContacts);
        }
    }

    private void Enqueue(Contact contact)
    {
        contact.Holds++;
        m_Unreported.Enqueue(contact);
    }

    private void Report(Contact contact)
    {
        contact.Report();
        if (--contact.Holds == 0 && !contact.IsOpen)
        {
            m_Spare.Push(contact);
        }
    }
}
