namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Cuts the children of its node off at the node's rectangle.</summary>
public class UiMask : UiElement
{
    /// <summary>How far inside the rectangle the cut runs.</summary>
    public Margins Inset;
}
