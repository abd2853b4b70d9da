namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Fades or locks everything on and below its node. A group faded out completely takes no input.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha = 1f;

    /// <summary>When false, the controls below are disabled.</summary>
    public bool Interactable = true;

    /// <summary>When false, the pointer goes through to whatever lies behind.</summary>
    public bool BlocksInput = true;
}
