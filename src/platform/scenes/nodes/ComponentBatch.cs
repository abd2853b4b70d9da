namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A borrowed list of components to call. Calls may change the hierarchy, so they never run while it is being walked.</summary>
internal readonly struct ComponentBatch : IDisposable
{
    private static readonly Stack<List<Component>> s_Spare = [];

    public ComponentBatch() => Items = s_Spare.TryPop(out List<Component>? list) ? list : [];

    public List<Component> Items { get; }

    /// <summary>Reconciles every component with its node, by run order and otherwise as listed.</summary>
    public void ReconcileAll()
    {
        for (var order = NextOrder(long.MinValue); order != long.MaxValue; order = NextOrder(order))
        {
            foreach (var component in Items)
            {
                if (component.Info.Order == order)
                {
                    component.Reconcile();
                }
            }
        }
    }

    public void Dispose()
    {
        Items.Clear();
        s_Spare.Push(Items);
    }

    private long NextOrder(long after)
    {
        var next = long.MaxValue;
        foreach (var component in Items)
        {
            next = component.Info.Order > after ? Math.Min(next, component.Info.Order) : next;
        }

        return next;
    }
}
