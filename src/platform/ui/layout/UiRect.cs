namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A node's rectangle on a canvas. The node's position in a template is its offset from the anchor.</summary>
/// <remarks>The world space of a canvas is the window's pixels, so a node's position is also its place on screen.</remarks>
public sealed class UiRect : Component
{
    /// <summary>Ignored on a stretched axis. An axis left at 0 takes the size of the layout, text or picture on the node.</summary>
    public Vector2 Size;

    /// <summary>Kept free inside the parent.</summary>
    public Margins Margin;

    public Vector2 AnchorMin = new(0.5f);
    public Vector2 AnchorMax = new(0.5f);

    /// <summary>Where in the rectangle the node stands: what it turns and scales around.</summary>
    public Vector2 Pivot = new(0.5f);

    public ScaleFit Fit;

    /// <summary>Keeps its anchors although the parent is a row, a column or a grid.</summary>
    public bool IgnoreLayout;

    private Anchor? m_Anchor;
    private Vector2 m_Home;
    private Node? m_PlacedIn;

    /// <summary>Sets both anchors, and puts the same side or corner of the rectangle there, not its pivot.</summary>
    public Anchor Anchor
    {
        get => m_Anchor ?? Anchor.Center;
        set => (m_Anchor, AnchorMin, AnchorMax) = (value, value.Point - value.Span / 2f, value.Point + value.Span / 2f);
    }

    /// <summary>The offset from the anchor, or from the place that the parent's layout gives. Moving the node changes it too.</summary>
    public Vector2 AnchoredPosition
    {
        get => Node.LocalPosition - m_Home;
        set => Node.LocalPosition = m_Home + value;
    }

    /// <summary>The rectangle as last laid out, in the node's own space.</summary>
    public Rect Rect { get; private set; }

    /// <summary>The rectangle as last laid out, in window pixels.</summary>
    public Rect ScreenRect => Rect.Transformed(Node.WorldMatrix);

    /// <summary>The node's rectangle, which is added when it has none. One added for a canvas fills its parent.</summary>
    public static UiRect Of(Node node) =>
        node.Get<UiRect>() ?? node.Add<UiRect>(node.Get<Canvas>() is null ? null : static rect => rect.Anchor = Anchor.Stretch);

    /// <summary>Puts the pivot at a point of the parent, from (0, 0) at its lower left to (1, 1), without waiting for the layout.</summary>
    public void AnchorAt(Vector2 point)
    {
        (m_Anchor, AnchorMin, AnchorMax) = (null, point, point);
        UiLayoutPass.PlaceAlone(this);
    }

    public bool Contains(Vector2 screenPoint) =>
        Matrix3x2.Invert(Node.WorldMatrix, out var inverse) && Rect.Contains(Vector2.Transform(screenPoint, inverse));

    internal bool IsStretched(int axis) => AnchorMin[axis] != AnchorMax[axis];

    /// <summary>Completes a size whose open axes are NaN.</summary>
    internal Vector2 Measure(Vector2 given)
    {
        var size = Fill(given, new Vector2(Size.X > 0f ? Size.X : float.NaN, Size.Y > 0f ? Size.Y : float.NaN));
        if (!float.IsNaN(size.X + size.Y))
        {
            return size;
        }

        return Fill(size, Get<UiLayout>()?.Measure(size) ?? Get<Graphic>()?.Measure(size) ?? Vector2.Zero);
    }

    internal void PlaceByAnchors(Rect parent)
    {
        var area = Margin.Shrink(parent);
        var span = (AnchorMax - AnchorMin) * area.Size;
        var size = Measure(new Vector2(IsStretched(0) ? span.X : float.NaN, IsStretched(1) ? span.Y : float.NaN));
        if (Fit != ScaleFit.None && size is { X: > 0f, Y: > 0f })
        {
            var ratio = area.Size / size;
            Node.LocalScale = new Vector2(Fit == ScaleFit.Cover ? MathF.Max(ratio.X, ratio.Y) : MathF.Min(ratio.X, ratio.Y));
        }

        var alignment = m_Anchor?.Point ?? Pivot;
        var covered = Fit == ScaleFit.None ? size : size * Node.LocalScale;
        Place(area.Min + AnchorMin * area.Size + alignment * span + (Pivot - alignment) * covered, size);
    }

    internal void PlaceInSlot(Rect slot)
    {
        if (m_PlacedIn is not null && m_PlacedIn != Node.Parent)
        {
            // An offset left over from another parent would keep the node out of line for good.
            AnchoredPosition = Vector2.Zero;
        }

        Place(slot.Min + Pivot * slot.Size, slot.Size);
    }

    internal void Resize(Vector2 size) => Rect = new Rect(-Pivot * size, size);

    // Game code reads positions as soon as it has switched a screen on.
    protected override void OnActivate() => UiLayoutPass.PlaceAlone(this);

    private static Vector2 Fill(Vector2 size, Vector2 fallback) =>
        new(float.IsNaN(size.X) ? fallback.X : size.X, float.IsNaN(size.Y) ? fallback.Y : size.Y);

    private void Place(Vector2 home, Vector2 size)
    {
        Node.LocalPosition += home - m_Home;
        (m_Home, m_PlacedIn) = (home, Node.Parent);
        Resize(size);
    }
}
