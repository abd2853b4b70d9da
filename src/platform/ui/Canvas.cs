namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A layer of the interface that fills the window. Disabling it hides it and leaves its nodes active.</summary>
public sealed class Canvas : UiElement, IRendererOwner
{
    /// <summary>Higher is in front, and ties go by scene order. On a canvas inside another it adds to the outer one's.</summary>
    public int SortOrder;

    /// <summary>The canvas units that always fit. A window of another shape gets more width or more height.</summary>
    public static Vector2 ReferenceSize => new(1280f, 720f);

    /// <summary>Window pixels per canvas unit.</summary>
    public static float PixelsPerUnit => MathF.Min(Screen.Size.X / ReferenceSize.X, Screen.Size.Y / ReferenceSize.Y);

    internal bool IsRoot => Node.Parent?.GetInParent<Canvas>() is null;

    /// <summary>Lays all canvases out now, for code that has just changed them and needs the resulting positions.</summary>
    public static void ForceUpdate() => UiSystem.Refresh();

    internal void Arrange()
    {
        Node.WorldScale = new Vector2(PixelsPerUnit);
        Node.Position = Screen.Size * UiRect.Pivot;
        UiRect.Resize(Screen.Size / PixelsPerUnit);
        UiLayoutPass.ArrangeChildren(Node, UiRect.Rect);
    }

    protected override void OnCreate()
    {
        UiSystem.Canvases.Add(this);
        if (IsRoot)
        {
            Arrange();
        }
    }

    protected override void OnDestroy() => UiSystem.Canvases.Remove(this);
}
