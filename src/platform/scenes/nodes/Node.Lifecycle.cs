namespace Kestrelvane.Duskwarden.Platform;

// Activation and destruction.
public sealed partial class Node
{
    private bool m_IsEnding;

    /// <summary>The node's own switch. It is only active when its ancestors' switches are on too.</summary>
    public bool ActiveSelf { get; private set; }

    public bool IsActive { get; private set; }

    bool IDestructible.IsDestroyed => IsDestroyed;

    internal bool IsDestroyed { get; private set; }
    internal bool IsKeptAcrossScenes { get; private set; }

    /// <summary>Destroyed, or in the middle of it.</summary>
    internal bool IsEnding => m_IsEnding || m_Parent is { IsEnding: true };

    private bool ShouldBeActive => ActiveSelf && !m_IsEnding && !IsPrototype && m_Parent is not { IsActive: false };

    public void SetActive(bool active)
    {
        AssertAlive().ActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Makes the node a root that scene loads leave alone.</summary>
    public void KeepAcrossScenes()
    {
        SetParent(null);
        IsKeptAcrossScenes = true;
    }

    /// <summary>Destroys the node and all below it at the end of this frame, or of the frame in which the delay of game time runs out.</summary>
    public void Destroy(float delay = 0f)
    {
        if (delay > 0f)
        {
            DelayedCalls.AddDestruction(this, delay);
        }
        else
        {
            DestroyAtEndOfFrame();
        }
    }

    public void DestroyNow()
    {
        if (!m_IsEnding && !IsDestroyed)
        {
            DestroyTogether([this]);
        }
    }

    /// <summary>Switches on several nodes before calling any component, so that each can find all the others at its creation.</summary>
    internal static void ActivateTogether(IEnumerable<Node> nodes)
    {
        using var batch = new ComponentBatch();
        foreach (var node in nodes)
        {
            node.ActiveSelf = true;
            node.SpreadActivity(batch.Items);
        }

        batch.ReconcileAll();
    }

    /// <summary>Deactivates all, then ends all, and only then makes them unreachable: last calls can still use their neighbours.</summary>
    internal static void DestroyTogether(ReadOnlySpan<Node> nodes)
    {
        using var batch = new ComponentBatch();
        foreach (var node in nodes)
        {
            node.m_IsEnding = true;
            node.SpreadActivity(batch.Items);
        }

        batch.ReconcileAll();
        batch.Items.Clear();
        foreach (var node in nodes)
        {
            node.Collect(batch.Items, includeInactive: true);
        }

        batch.Items.ForEach(static component => component.EndWithNode());
        foreach (var node in nodes)
        {
            node.Siblings?.Remove(node);
            node.Bury();
        }
    }

    /// <summary>Makes a call on every created component of this node and below.</summary>
    internal void Broadcast(Callback callback)
    {
        using var batch = new ComponentBatch();
        Collect(batch.Items, includeInactive: true);
        foreach (var component in batch.Items)
        {
            if (component is { IsCreated: true, IsDestroyed: false } && component.Info.Handles(callback))
            {
                component.Call(callback);
            }
        }
    }

    private void DestroyAtEndOfFrame() => Destruction.Defer(this);

    private void RefreshActivity()
    {
        if (IsActive != ShouldBeActive)
        {
            using var batch = new ComponentBatch();
            SpreadActivity(batch.Items);
            batch.ReconcileAll();
        }
    }

    private void SpreadActivity(List<Component> affected)
    {
        if (IsActive == ShouldBeActive)
        {
            return;
        }

        IsActive = !IsActive;
        foreach (var component in m_Components)
        {
            component.StopSequences();
            affected.Add(component);
        }

        foreach (var child in m_Children)
        {
            child.SpreadActivity(affected);
        }
    }

    private void Bury()
    {
        var kept = Copy is { IsWhole: true } copy ? copy : null;
        IsDestroyed = true;
        foreach (var component in m_Components)
        {
            component.Bury();
        }

        m_Children.ForEach(static child => child.Bury());

        // A stale reference to one node must not keep a whole level in memory.
        m_Components.Clear();
        if (m_Children != s_NoChildren)
        {
            SpareLists<Node>.Give(m_Children);
            m_Children = s_NoChildren;
        }

        kept?.Keep();
    }
}
