namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Shows the key of the control above it, as the device in use names it, and nothing when there is none.</summary>
public sealed class KeyCap : Component
{
    public Label Caption = null!;

    /// <summary>An input action to show in place of the control's.</summary>
    public string Key = "";

    protected override void OnActivate() => OnAfterFrame();

    protected override void OnAfterFrame()
    {
        var action = Key.Length > 0 ? Key : GetInParent<Pressable>()?.Key ?? "";
        Caption.Text = action.Length > 0 ? Input.CaptionOf(action) : "";
        Get<Image>()?.Enabled = Caption.Text.Length > 0;
    }
}
