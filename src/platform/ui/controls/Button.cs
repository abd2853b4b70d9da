namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A control that runs its handlers when clicked.</summary>
public sealed class Button : Pressable
{
    /// <summary>Activated by a click, which saves a plain "open" button its own component.</summary>
    public Node? Opens;

    /// <summary>Deactivated by a click.</summary>
    public Node? Closes;

    public UiEvent Clicked { get; } = new();

    /// <summary>Hears every button's click before its own handlers do, as tools that watch a player need.</summary>
    public static event Action<Button>? AnyClicked;

    public override void Click()
    {
        AnyClicked?.Invoke(this);
        Clicked.Invoke();
        Closes.OrNull()?.SetActive(false);
        Opens.OrNull()?.SetActive(true);
    }
}
