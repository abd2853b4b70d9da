namespace Kestrelvane.Duskwarden.Platform;

/// <summary>The handlers of a control. Each (target, method) is bound once, and a handler may bind and unbind while it runs.</summary>
public abstract class HandlerList<THandler>
    where THandler : Delegate
{
    private protected THandler[] Handlers { get; private set; } = [];

    public void Add(THandler handler)
    {
        Remove(handler);
        Handlers = [.. Handlers, handler];
    }

    public void Remove(THandler handler)
    {
        if (Array.IndexOf(Handlers, handler) is var index and >= 0)
        {
            Handlers = [.. Handlers.AsSpan(0, index), .. Handlers.AsSpan(index + 1)];
        }
    }

    public void Clear() => Handlers = [];
}
