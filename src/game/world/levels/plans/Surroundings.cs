namespace Kestrelvane.Duskwarden.Levels;

/// <summary>The landscape that shows beyond a level's outer walls.</summary>
public sealed class Surroundings
{
    private const float k_GroundReach = 60f;
    private const float k_WallClearance = 0.2f;

    /// <summary>The ground reaches this far under a floor, so that no rounding opens a seam at the floor's edge.</summary>
    private const float k_UnderFloor = 1f / 16;

    /// <summary>A plain tile, stretched under the whole level. It is drawn only around the rooms, whose opaque floors hide the rest.</summary>
    public Sprite Ground = null!;

    /// <summary>Trees, dunes or roofs, which stand in a loose grid.</summary>
    public Sprite[] Sprites = [];
    public Vector2 Spacing = new(2f, 1.6f);
    public float Jitter = 0.6f;

    /// <summary>How far from the rooms they stand.</summary>
    public float Reach = 14f;

    public void Plant(Node level, List<Rect> rooms, RandomStream random)
    {
        var all = rooms.Aggregate((union, room) => union.Union(room));
        var stretched = all.Expanded(k_GroundReach);
        var ground = Matrix3x2.CreateTranslation(-Ground.Bounds.Center)
            * Matrix3x2.CreateScale(stretched.Size / Ground.Size)
            * Matrix3x2.CreateTranslation(all.Center);
        var sprites = Uncovered.Around(stretched, [.. rooms.Select(room => room.Expanded(-k_UnderFloor))])
            .Select(piece => new PlacedSprite(Ground, ground, Rect.FromMinMax(
                (piece.Min - stretched.Min) / stretched.Size, (piece.Max - stretched.Min) / stretched.Size)))
            .ToList();
        var area = all.Expanded(Reach);
        for (var y = area.Max.Y; y > area.Min.Y && Sprites.Length > 0; y -= Spacing.Y)
        {
            for (var x = area.Min.X; x < area.Max.X; x += Spacing.X)
            {
                var placed = PlacedSprite.Pick(Sprites, new Vector2(x, y) + random.InsideUnitCircle * Jitter, random);
                if (IsNear(rooms, placed.Bounds, Reach) && !IsNear(rooms, placed.Bounds, k_WallClearance))
                {
                    sprites.Add(placed);
                }
            }
        }

        SpriteScatter.Create(nameof(Surroundings), level, sortingOrder: -1, sprites);
    }

    private static bool IsNear(List<Rect> rooms, Rect bounds, float distance) => rooms.Exists(bounds.Expanded(distance).Overlaps);
}
