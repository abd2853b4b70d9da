namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A picture with a pivot: one top-level group of an SVG file, named <c>file#group</c>.</summary>
public sealed class Sprite : IContentReadable<Sprite>
{
    public const float PixelsPerUnit = 64;

    private readonly SvgGroup m_Group;
    private readonly SpritePictures m_Pictures;
    private Rect? m_Bounds;

    internal Sprite(string file, SvgGroup group)
    {
        m_Group = group;
        m_Pictures = new SpritePictures(group);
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

    /// <summary>Whether its shapes have been read, by <see cref="Prepare"/> or by a first use.</summary>
    internal bool IsPrepared => m_Group.IsRead;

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

    /// <summary>
    /// Reads the shapes, and then paints what the first frame to show a large picture would otherwise wait for. Loading need not wait
    /// for that painting: a frame that comes sooner paints the picture itself. Safe on any thread.
    /// </summary>
    internal void Prepare()
    {
        m_Group.Prepare();
        _ = Task.Run(m_Pictures.PaintRoughAhead);
    }

    /// <inheritdoc cref="SpritePictures.For"/>
    internal TextureRegion RegionFor(float density) => m_Pictures.For(density);

    private static string Missing(string id) => id.Split('#') switch
    {
        [var file, var name] when SpriteSheet.Exists(file) => $"{file}.svg has no top-level group '{name}'",
        [var file, _] => $"there is no picture file {file}.svg",
        _ => $"'{id}' is not a sprite: write file#group",
    };
}
