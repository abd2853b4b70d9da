namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Two colliders that touch. Only a contact with a trigger is told to anyone; solid ones make bodies slide.</summary>
internal sealed class Contact
{
    private readonly ContactSide m_First = new();
    private readonly ContactSide m_Second = new();

    public bool IsTrigger { get; private set; }
    public bool IsOpen { get; private set; }

    /// <summary>Counts the reports that still refer to this contact, which keep it from being reused.</summary>
    public int Holds { get; set; }

    public Collider Other(Collider collider) => collider == m_First.Collider ? m_Second.Collider : m_First.Collider;

    public void Open(Collider first, Collider second)
    {
        (m_First.Collider, m_Second.Collider, IsTrigger, IsOpen) = (first, second, first.IsTrigger || second.IsTrigger, true);
        first.Contacts.Add(this);
        second.Contacts.Add(this);
    }

    public void Close()
    {
        IsOpen = false;
        m_First.Collider.Contacts.Remove(this);
        m_Second.Collider.Contacts.Remove(this);
    }

    /// <summary>Brings both sides up to date. A listener may close the contact while it is being told.</summary>
    public void Report()
    {
        if (IsTrigger)
        {
            m_First.Update(IsOpen, m_Second.Collider);
            m_Second.Update(IsOpen, m_First.Collider);
        }
    }
}
