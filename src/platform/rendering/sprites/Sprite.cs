namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A picture with a pivot: one top-level group of an SVG file, named <c>file#group</c>.</summary>
public sealed class Sprite : IContentReadable<Sprite>
{
    public const float PixelsPerUnit = 64;

    private const float k_LeastDensity = 0.125f;
    private const float k_MostDensity = 8;
    private const float k_LongestSide = 4000;

    /// <summary>Pictures are painted a little finer than they are shown, which keeps them sharp between pixels and at an angle.</summary>
    private const float k_Headroom = 1.25f;

    /// <summary>Beyond this, filtering skips pixels and edges crawl.</summary>
    private const float k_MostShrinking = 2.2f;
    private const float k_MostStretching = 1.05f;

    private readonly SvgGroup m_Group;
    private readonly List<(float Density, TextureRegion Region)> m_Regions = [];
    private int m_Generation;
    private Rect? m_Bounds;

    internal Sprite(string file, SvgGroup group)
    {
        m_Group = group;
        Id = $"{file}#{group.Name}";
    }

    public string Id { get; }

    public string Name => m_Group.Name;

    /// <summary>In world units around the pivot, y up.</summary>
    public Rect Bounds => m_Bounds ??= Rect.FromMinMax(PixelBounds.Min / PixelsPerUnit, PixelBounds.Max / PixelsPerUnit);

    /// <summary>In world units.</summary>
    public Vector2 Size => Bounds.Size;

    /// <summary>In the file's pixels, which are a canvas's units, around the pivot, y up.</summary>
    public Rect PixelBounds => m_Group.Box;

    public Vector2 PixelSize => Size * PixelsPerUnit;

    /// <summary>Where the pivot lies in the file: its group's translation, in the file's pixels, y down.</summary>
    public Vector2 SheetPosition => m_Group.Position;

    /// <summary>The left and bottom nine-slice borders, in pixels.</summary>
    public Vector2 BorderMin => m_Group.BorderMin;

    /// <summary>The right and top nine-slice borders, in pixels.</summary>
    public Vector2 BorderMax => m_Group.BorderMax;

    /// <summary>An empty group, which only marks a place.</summary>
    public bool IsBlank => m_Group.IsBlank;

    public bool IsSliced => BorderMin + BorderMax != Vector2.Zero;

    public static Sprite Load(string id) => Find(id) ?? throw new ContentException(Missing(id));

    /// <summary>Null when there is no such file or group.</summary>
    public static Sprite? Find(string id) =>
        id.Split('#') is [var file, var name] && SpriteSheet.Exists(file) ? SpriteSheet.Load(file).Find(name) : null;

    public static Sprite Read(ContentValue value)
    {
        var id = value.AsId();
        return Find(id) ?? throw value.Error(Missing(id));
    }

    public override string ToString() => Id;

    /// <summary>The picture to show at a density, in screen pixels for each of the file's.</summary>
    internal TextureRegion RegionFor(float density)
    {
        if (m_Generation != Atlas.Generation)
        {
            m_Generation = Atlas.Generation;
            m_Regions.Clear();
        }

        var longest = Math.Max(PixelSize.X, PixelSize.Y);
        var most = Math.Min(k_MostDensity, Math.Min(k_LongestSide, Screen.Width * k_Headroom) / longest);
        most = Math.Max(most, Math.Min(Screen.Height / Screen.DefaultSize.Y, k_LongestSide / longest));
        density = Math.Min(Math.Max(density, k_LeastDensity), most);
        foreach (var (painted, region) in m_Regions)
        {
            if (painted * k_MostStretching >= density && painted <= density * k_MostShrinking)
            {
                return region;
            }
        }

        var finer = Math.Min(MathF.Pow(2, MathF.Ceiling(2 * MathF.Log2(density * k_Headroom)) / 2), most);
        m_Regions.Add((finer, m_Group.Paint(finer)));
        return m_Regions[^1].Region;
    }

    private static string Missing(string id) => id.Split('#') switch
    {
        [var file, var name] when SpriteSheet.Exists(file) => $"{file}.svg has no top-level group '{name}'",
        [var file, _] => $"there is no picture file {file}.svg",
        _ => $"'{id}' is not a sprite: write file#group",
    };
}
