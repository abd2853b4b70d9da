namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A component that needs a rectangle. Its node is given one if the template names none.</summary>
public abstract class UiElement : Component
{
    public UiRect UiRect => field ??= UiRect.Of(Node);
}
