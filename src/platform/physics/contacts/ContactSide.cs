namespace Kestrelvane.Duskwarden.Platform;

/// <summary>One collider of a contact and its listeners. They hear of the end only if they heard of the beginning, and after it.</summary>
internal sealed class ContactSide
{
    private readonly Queue<Component> m_Untold = new();
    private bool m_IsTouching;

    public Collider Collider { get; set; } = null!;

    public void Update(bool isTouching, Collider other)
    {
        if (isTouching == m_IsTouching)
        {
            return;
        }

        // A listener that ends the contact gets here while those behind it still wait to hear of its beginning.
        TellAll(other);
        m_IsTouching = isTouching;
        if (Collider.IsAlive())
        {
            EnqueueListeners(Collider.Node);
            if (Collider.Body?.Node is { } bodyNode && bodyNode != Collider.Node)
            {
                EnqueueListeners(bodyNode);
            }

            TellAll(other);
        }
    }

    private void EnqueueListeners(Node node)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is ITriggerEnter or ITriggerExit)
            {
                m_Untold.Enqueue(node.Components[i]);
            }
        }
    }

    private void TellAll(Collider other)
    {
        while (m_Untold.TryDequeue(out var listener))
        {
            try
            {
                Tell(listener, other);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, listener);
            }
        }
    }

    // A node that is switched off still hears of the end, so its lists are right when it comes back.
    private void Tell(Component component, Collider other)
    {
        switch (component.OrNull())
        {
            case ITriggerEnter listener when m_IsTouching && component.Node.IsActive:
                listener.OnTriggerEnter(other);
                break;
            case ITriggerExit listener when !m_IsTouching && !component.Node.IsEnding:
                listener.OnTriggerExit(other);
                break;
        }
    }
}
