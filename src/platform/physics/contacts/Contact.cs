namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Two colliders that touch. A side hears of the end of a contact only if it heard of its beginning.</summary>
internal sealed class Contact
{
    private bool m_FirstKnows;
    private bool m_SecondKnows;

    public Collider First { get; private set; } = null!;
    public Collider Second { get; private set; } = null!;
    public bool IsTrigger { get; private set; }
    public bool IsOpen { get; private set; }

    /// <summary>Counts the reports that still refer to this contact, which keep it from being reused.</summary>
    public int Holds { get; set; }

    private Vector2 Normal { get; set; }

    public Collider Other(Collider collider) => collider == First ? Second : First;

    public void Open(Collider first, Collider second, Vector2 normal)
    {
        (First, Second, Normal, IsTrigger, IsOpen) = (first, second, normal, first.IsTrigger || second.IsTrigger, true);
        first.Contacts.Add(this);
        second.Contacts.Add(this);
    }

    public void Close()
    {
        IsOpen = false;
        First.Contacts.Remove(this);
        Second.Contacts.Remove(this);
    }

    /// <summary>Brings both sides up to date. A listener may close the contact while it is being told.</summary>
    public void Report()
    {
        Report(ref m_FirstKnows, First, Normal);
        Report(ref m_SecondKnows, Second, -Normal);
    }

    private void Report(ref bool knows, Collider side, Vector2 normal)
    {
        var began = IsOpen;
        if (knows == began)
        {
            return;
        }

        knows = began;
        if (!side.IsAlive())
        {
            return;
        }

        var collision = new Collision(Other(side), normal);
        var node = side.Node;
        var bodyNode = side.Body?.Node;
        Tell(node, began, collision);
        if (bodyNode != null && bodyNode != node)
        {
            Tell(bodyNode, began, collision);
        }
    }

    private void Tell(Node node, bool began, Collision collision)
    {
        // A node that is switched off still hears of the end, so its lists are right when it comes back.
        for (var i = 0; (began ? node.IsActive : !node.IsEnding) && i < node.Components.Count; i++)
        {
            try
            {
                switch (node.Components[i])
                {
                    case ITriggerEnter listener when IsTrigger && began:
                        listener.OnTriggerEnter(collision.Collider);
                        break;
                    case ITriggerExit listener when IsTrigger && !began:
                        listener.OnTriggerExit(collision.Collider);
                        break;
                    case ICollisionEnter listener when !IsTrigger && began:
                        listener.OnCollisionEnter(collision);
                        break;
                    case ICollisionExit listener when !IsTrigger && !began:
                        listener.OnCollisionExit(collision);
                        break;
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception, node);
            }
        }
    }
}
