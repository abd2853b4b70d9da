namespace Kestrelvane.Duskwarden.Levels;

/// <summary>Draws hundreds of still sprites on the ground without a node for each.</summary>
public sealed class SpriteScatter : Renderer
{
    private PlacedSprite[] m_Sprites = [];
    private Rect m_Bounds;

    public override Rect Bounds => m_Bounds;

    /// <summary>Later sprites lie on earlier ones. Floors have the sorting order 0.</summary>
    public static void Create(string name, Node parent, int sortingOrder, IEnumerable<PlacedSprite> sprites) =>
        new Node(name, parent).Add<SpriteScatter>(scatter =>
        {
            scatter.SortingLayer = SortingLayer.Ground;
            scatter.SortingOrder = sortingOrder;
            scatter.m_Sprites = [.. sprites];
            scatter.m_Bounds = scatter.m_Sprites.Aggregate(new Rect(parent.Position, Vector2.Zero), (all, one) => all.Union(one.Bounds));
        });

    public override void Draw(DrawList list)
    {
        var view = Camera.Main?.VisibleArea ?? m_Bounds;
        foreach (ref readonly var placed in m_Sprites.AsSpan())
        {
            if (placed.Bounds.Overlaps(view))
            {
                list.Part(placed.Sprite, placed.Sprite.Bounds, placed.Part, placed.Matrix, Color);
            }
        }
    }
}
