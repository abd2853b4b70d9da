namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A change of a control's value.</summary>
public sealed class ValueEvent<T> : HandlerList<Action<T>>
{
    internal void Invoke(T value)
    {
        foreach (var handler in Handlers)
        {
            Log.Guard(() => handler(value));
        }
    }
}
