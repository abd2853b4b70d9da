namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Shows images and labels in the world, sorted like a sprite and taking no input. 64 of its units make one of the world's.</summary>
public sealed class WorldCanvas : Renderer
{
    /// <summary>The rectangle that the children are laid out in.</summary>
    public Vector2 Size = new(128f, 64f);

    private readonly List<UiEntry> m_Entries = [];

    public WorldCanvas() => (SortingLayer, Lit) = (SortingLayer.Overlay, false);

    public override Rect Bounds => Rect.FromCenter(Vector2.Zero, 2f * Size).Transformed(Node.WorldMatrix);

    public override void Draw(DrawList list)
    {
        UiLayoutPass.ArrangeChildren(Node, Rect.FromCenter(Vector2.Zero, Size));
        m_Entries.Clear();
        UiCollector.Collect(Node, UiState.Initial with { Tint = Color }, m_Entries);
        foreach (UiEntry entry in m_Entries)
        {
            if (entry.Component is Graphic)
            {
                entry.Draw(list);
            }
        }
    }

    protected override void OnCreate() => Node.LocalScale /= Sprite.PixelsPerUnit;
}
