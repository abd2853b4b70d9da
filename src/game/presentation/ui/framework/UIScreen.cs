namespace Kestrelvane.Duskwarden.UI;

/// <summary>A screen that is shown with data.</summary>
public abstract class UIScreen<T> : Component
{
    public abstract void Show(T data);

    public abstract void Hide();
}
