namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A control that runs its handlers when clicked.</summary>
public sealed class Button : Pressable
{
    /// <summary>Activated by a click, which saves a plain "open" button its own component.</summary>
    public Node? Opens;

    /// <summary>Deactivated by a click.</summary>
    public Node? Closes;

    public UiEvent Clicked { get; } = new();

    public override void Click()
    {
        Clicked.Invoke();
        Closes.OrNull()?.SetActive(false);
        Opens.OrNull()?.SetActive(true);
    }
}
