namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Something that happened to a control.</summary>
public sealed class UiEvent : HandlerList<Action>
{
    internal void Invoke()
    {
        foreach (var handler in Handlers)
        {
            Log.Guard(handler);
        }
    }
}
