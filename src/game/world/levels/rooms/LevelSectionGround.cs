namespace Kestrelvane.Duskwarden.Levels;

/// <summary>
/// A room's floor: gives the room its rectangle, knows which heroes stand on it, and carries its copy on the level map. Outside a room, as in
/// a yard laid by hand, it is only a floor.
/// </summary>
public sealed class LevelSectionGround : Component, ITriggerEnter, ITriggerExit
{
    /// <summary>A hero in a doorway is in neither room.</summary>
    private const float k_TriggerInset = 0.5f;

    private readonly List<Health> m_HeroesInside = [];
    private LevelSection? m_Section;
    private SpriteRenderer? m_MapRenderer;

    public static event Action? ColorInMapChanged;

    public IReadOnlyList<Health> HeroesInside => m_HeroesInside;
    public int HeroesInsideCount => m_HeroesInside.Count;
    public Vector2 Size => Require<SpriteRenderer>().Size;
    public float Width => Size.X;
    public float Height => Size.Y;
    public Rect Bounds => Rect.FromCenter(Position, Size);

    /// <summary>The floor's bottom, right, top and left side, were the room's origin at <paramref name="center"/>.</summary>
    public IntEdge[] GetEdges(IntPoint center, out IntPoint size)
    {
        size = Size.ToIntPoint();
        var low = new IntPoint(center.X - size.X / 2, center.Y - size.Y / 2);
        var high = new IntPoint(center.X + size.X / 2, center.Y + size.Y / 2);
        var (lowRight, highLeft) = (low with { X = high.X }, low with { Y = high.Y });
        return [new(low, lowRight), new(lowRight, high), new(high, highLeft), new(highLeft, low)];
    }

    /// <summary>Lays a floor, on the level map too.</summary>
    public void SetImage(Sprite sprite)
    {
        Require<SpriteRenderer>().Sprite = sprite;
        m_MapRenderer?.Node.Parent!.Require<SpriteRenderer>().Sprite = sprite;
    }

    public void SetColorInMap(Color color)
    {
        if (m_MapRenderer is not null && m_MapRenderer.Color != color)
        {
            ColorInMapChanged?.Invoke();
            m_MapRenderer.Color = color;
        }
    }

    public void SetVisibleInMap(bool visible) => m_MapRenderer?.Node.Parent!.SetActive(visible);

    public void OnTriggerEnter(Collider other)
    {
        if (m_Section is not null && HeroUtils.IsHeroMovementCollider(other, out var hero))
        {
            m_HeroesInside.Add(hero);
            MissionScene.Instance.HeroManager.SetHeroRoom(hero.Node, m_Section);
            m_Section.OnHeroEntered(HeroesInsideCount, hero);
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (m_Section is not null && HeroUtils.IsHeroMovementCollider(other, out var hero) && m_HeroesInside.Remove(hero))
        {
            m_Section.OnHeroLeft(HeroesInsideCount);
        }
    }

    protected override void OnCreate()
    {
        m_Section = GetInParent<LevelSection>();
        if (m_Section is null)
        {
            return;
        }

        Node.Layer = LayerMask.IndexOf("Zones");
        Node.Add<BoxCollider>(trigger =>
        {
            trigger.IsTrigger = true;
            trigger.Size = Size - new Vector2(2f * k_TriggerInset);
        });

        m_MapRenderer = Scenes.Find<LevelMapManager>()?.CreateRoomCopy(Node, Size);
    }
}
