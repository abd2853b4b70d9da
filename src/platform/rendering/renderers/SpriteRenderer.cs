namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Shows a sprite with its pivot on the node.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite;
    public SpriteDrawMode DrawMode;

    private Vector2? m_Size;

    /// <summary>The area a tiled or sliced sprite fills; the sprite's own until set. The pivot keeps its relative place in it.</summary>
    public Vector2 Size
    {
        get => m_Size ?? Sprite?.Size ?? Vector2.Zero;
        set => m_Size = value;
    }

    public override Rect Bounds => Area.Transformed(Node.WorldMatrix);

    internal override bool FadesInPlace => DrawMode == SpriteDrawMode.Tiled;

    private Rect Area
    {
        get
        {
            if (Sprite is null || DrawMode == SpriteDrawMode.Simple)
            {
                return Sprite?.Bounds ?? default;
            }

            var min = Sprite.Bounds.Min / Sprite.Size * Size;
            return Rect.FromMinMax(Vector2.Min(min, min + Size), Vector2.Max(min, min + Size));
        }
    }

    public override void Draw(DrawList list)
    {
        if (Sprite is null)
        {
            return;
        }

        switch (DrawMode)
        {
            case SpriteDrawMode.Tiled:
                list.Tiled(Sprite, Area, Sprite.Size, Node.WorldMatrix, Color, Overlay);
                break;
            case SpriteDrawMode.Sliced:
                list.Sliced(Sprite, Area, 1 / Sprite.PixelsPerUnit, Node.WorldMatrix, Color, Overlay);
                break;
            default:
                list.Sprite(Sprite, Node.WorldMatrix, Color, Overlay);
                break;
        }
    }
}
