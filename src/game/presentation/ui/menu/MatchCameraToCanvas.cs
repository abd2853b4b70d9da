namespace Kestrelvane.Duskwarden.UI;

/// <summary>Keeps the camera at the scale of the canvases, so that scenery and interface line up in a window of any shape.</summary>
public sealed class MatchCameraToCanvas : Component
{
    protected override void OnActivate() => OnAfterFrame();

    protected override void OnAfterFrame() => Require<Camera>().Size = Screen.Size.Y / 2 / Canvas.PixelsPerUnit / Sprite.PixelsPerUnit;
}
