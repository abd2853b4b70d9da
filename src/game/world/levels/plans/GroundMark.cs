namespace Kestrelvane.Duskwarden.Levels;

/// <summary>A flat picture that a symbol may leave on the floor: a tuft, a stretch of path, a puddle.</summary>
public sealed class GroundMark : IContentCheck
{
    /// <summary>Marks may reach this far past the floor's edge, where the wall hides them.</summary>
    private const float k_Overhang = 0.3f;

    /// <summary>One of these is drawn, mirrored half of the time.</summary>
    public Sprite[] Sprites = [];

    /// <summary>Marks of a higher layer lie on those of a lower one.</summary>
    public int Layer;
    public float Chance = 1f;
    public float Jitter;

    public bool Occurs(RandomStream random) => random.Value <= Chance;

    public PlacedSprite Place(Vector2 position, Rect floor, RandomStream random)
    {
        var mark = PlacedSprite.Pick(Sprites, position + random.InsideUnitCircle * Jitter, random);
        var (bounds, area) = (mark.Bounds, floor.Expanded(k_Overhang));
        var push = Vector2.Max(area.Min - bounds.Min, Vector2.Zero) + Vector2.Min(area.Max - bounds.Max, Vector2.Zero);
        return new PlacedSprite(mark.Sprite, mark.Matrix * Matrix3x2.CreateTranslation(push));
    }

    public void Check(CheckReport report) => report.Require(Sprites.Length > 0, "a mark needs at least one sprite");
}
