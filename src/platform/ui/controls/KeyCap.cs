namespace Kestrelvane.Duskwarden.Platform;

/// <summary>
/// Shows the key of the control above it, as the device in use names it, and nothing when there is none or when the key would go
/// to another control in front.
/// </summary>
public sealed class KeyCap : Component
{
    private static readonly Dictionary<string, Func<Pressable, bool>> s_Routes = [];

    public Label Caption = null!;

    /// <summary>An input action to show in place of the control's.</summary>
    public string Key = "";

    /// <summary>
    /// Names who takes an action that is handed out by a rule of its own rather than by its place on the screen, so that a cap naming
    /// that action on a control shows only while a press would reach the control.
    /// </summary>
    public static void Route(string action, Func<Pressable, bool> reaches) => s_Routes[action] = reaches;

    protected override void OnActivate() => OnAfterFrame();

    protected override void OnAfterFrame()
    {
        // A control's own key shows only where a press would reach it, and not on an offer that cannot be taken yet.
        var control = GetInParent<Pressable>();
        var action = Key.Length > 0 ? Key
            : control is { Muted: false, Key.Length: > 0 } && UiSystem.KeyTarget(control.Key) == control ? control.Key : "";
        if (action.Length > 0 && control is not null && s_Routes.TryGetValue(action, out var reaches) && !reaches(control))
        {
            action = "";
        }

        Caption.Text = action.Length > 0 ? Input.CaptionOf(action) : "";
        Get<Image>()?.Enabled = Caption.Text.Length > 0;
    }
}
