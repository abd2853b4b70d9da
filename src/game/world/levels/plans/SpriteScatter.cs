namespace Kestrelvane.Duskwarden.Levels;

/// <summary>Draws hundreds of still sprites on the ground without a node for each. They move with the node, as a whole.</summary>
public sealed class SpriteScatter : Renderer
{
    private PlacedSprite[] m_Sprites = [];
    private Rect m_Bounds;

    /// <summary>Where the node stood when the sprites were placed.</summary>
    private Vector2 m_Origin;

    public override Rect Bounds => new(m_Bounds.Min + Shift, m_Bounds.Size);

    private Vector2 Shift => Position - m_Origin;

    /// <summary>Later sprites lie on earlier ones. Floors have the sorting order 0.</summary>
    public static void Create(string name, Node parent, int sortingOrder, IEnumerable<PlacedSprite> sprites) =>
        new Node(name, parent).Add<SpriteScatter>(scatter =>
        {
            scatter.SortingLayer = SortingLayer.Ground;
            scatter.SortingOrder = sortingOrder;
            scatter.m_Sprites = [.. sprites];
            scatter.m_Bounds = scatter.m_Sprites.Aggregate(new Rect(parent.Position, Vector2.Zero), (all, one) => all.Union(one.Bounds));
            scatter.m_Origin = parent.Position;
        });

    public override void Draw(DrawList list)
    {
        var shift = Shift;
        var (still, moved) = (shift == Vector2.Zero, Matrix3x2.CreateTranslation(shift));
        var view = list.ShownArea;
        view = new Rect(view.Min - shift, view.Size);
        foreach (ref readonly var placed in m_Sprites.AsSpan())
        {
            if (placed.Bounds.Overlaps(view))
            {
                list.Part(placed.Sprite, placed.Sprite.Bounds, placed.Part, still ? placed.Matrix : placed.Matrix * moved, Color);
            }
        }
    }
}
