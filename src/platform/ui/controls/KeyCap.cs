namespace Kestrelvane.Duskwarden.Platform;

/// <summary>
/// Shows the key of the control above it, as the device in use names it, and nothing when there is none or when the key would go
/// to another control in front.
/// </summary>
public sealed class KeyCap : Component
{
    public Label Caption = null!;

    /// <summary>An input action to show in place of the control's.</summary>
    public string Key = "";

    protected override void OnActivate() => OnAfterFrame();

    protected override void OnAfterFrame()
    {
        // A control's own key shows only where a press would reach it, and not on an offer that cannot be taken yet.
        var control = GetInParent<Pressable>();
        var action = Key.Length > 0 ? Key
            : control is { Muted: false, Key.Length: > 0 } && UiSystem.KeyTarget(control.Key) == control ? control.Key : "";
        Caption.Text = action.Length > 0 ? Input.CaptionOf(action) : "";
        Get<Image>()?.Enabled = Caption.Text.Length > 0;
    }
}
