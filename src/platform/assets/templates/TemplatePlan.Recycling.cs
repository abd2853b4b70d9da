namespace Kestrelvane.Duskwarden.Platform;

// Copies destroyed whole, kept to live again.
internal sealed partial class TemplatePlan
{
    /// <summary>
    /// How long a destroyed copy waits before it lives again. Whoever kept a reference to it must see it dead before it can look
    /// like a new copy, and the calls and sequences left from its earlier life are dropped long before.
    /// </summary>
    private const double k_Wait = 5;

    /// <summary>Enough for a crowd's deaths within the wait; more would hold memory that nothing uses.</summary>
    private const int k_MostKept = 64;

    private static readonly List<TemplatePlan> s_Keeping = [];

    /// <summary>Lets go of every kept copy, whose fields may still hold on to a scene that is gone.</summary>
    public static void DropKeptCopies()
    {
        s_Keeping.ForEach(static plan => plan.m_Kept.Clear());
        s_Keeping.Clear();
    }

    public bool IsWhole(TemplateInstance parts)
    {
        foreach (var node in m_Nodes)
        {
            if (parts.Nodes[node.Index] is not { IsDestroyed: false } alive || node.Parent is { } parent && alive.Parent != parts.Nodes[parent.Index])
            {
                return false;
            }
        }

        foreach (var plan in m_Components)
        {
            if (parts.Components[plan.Index] is not { IsDestroyed: false } alive || alive.Node != parts.Nodes[plan.Node.Index])
            {
                return false;
            }
        }

        return true;
    }

    public void Keep(ReusableCopy copy)
    {
        if (m_Kept.Count < k_MostKept)
        {
            if (m_Kept.Count == 0 && !s_Keeping.Contains(this))
            {
                s_Keeping.Add(this);
            }

            m_Kept.Enqueue(copy);
        }
    }

    private static Component Renew(Component used)
    {
        used.Reborn();
        ComponentReset.Of(used.GetType()).Apply(used);
        return used;
    }

    private Node BuildReusable(Node? parent)
    {
        var isReborn = m_Kept.TryPeek(out var oldest) && Time.HasReached(Time.ExactNow, oldest.DiedAt + k_Wait);
        var copy = isReborn ? m_Kept.Dequeue() : new ReusableCopy(this, NewInstance());
        Fill(copy.Parts, parent, isPrototype: false, isReborn);
        var root = copy.Parts.Nodes[0];
        root.Copy = copy;
        return root;
    }

    private void CheckRecycling()
    {
        var errors = new ContentErrors();
        foreach (var plan in Root.Recycles ? m_Components : [])
        {
            if (ComponentReset.Of(plan.Type).Refusal is { } refusal)
            {
                errors.Add(plan.Source.Error($"the template cannot reuse its copies: {refusal}"));
            }
        }

        errors.ThrowIfAny();
    }
}
