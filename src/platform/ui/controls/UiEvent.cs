namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Something that happened to a control.</summary>
public sealed class UiEvent : HandlerList<Action>
{
    internal void Invoke()
    {
        foreach (Action handler in Handlers)
        {
            Log.Guard(handler);
        }
    }
}
