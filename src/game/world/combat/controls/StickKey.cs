namespace Kestrelvane.Duskwarden.Characters.Heroes;

/// <summary>
/// The cap of the key that pushes a stick one way: its letter, or an arrow for an arrow key. Hidden for gamepads.
/// </summary>
public sealed class StickKey : Component
{
    public string Axis = "";
    public bool Negative;
    public Label Caption = null!;

    /// <summary>Turned the way the key steers.</summary>
    public Image Arrow = null!;

    private CanvasGroup m_Group = null!;

    protected override void OnCreate() => m_Group = Require<CanvasGroup>();

    protected override void OnActivate() => OnFrame();

    protected override void OnFrame()
    {
        var binding = Input.Bindings.Axes[Axis];
        var key = Negative ? binding.Negative : binding.Positive;
        Arrow.Enabled = key is Key.Left or Key.Right or Key.Up or Key.Down;
        Caption.Text = Arrow.Enabled ? "" : Input.CaptionOf(key);
        m_Group.Alpha = Input.GamepadInUse ? 0 : 1;
    }
}
