namespace Kestrelvane.Duskwarden.UI;

/// <summary>Draws its node's image only while the player uses a gamepad.</summary>
public sealed class ShownWithGamepad : Component
{
    protected override void OnAfterFrame() => Require<Image>().Enabled = Input.GamepadInUse;
}
