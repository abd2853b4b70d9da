namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A sprite, or without one a plain colour. A sprite with nine-slice borders fills the rectangle; others keep their shape.</summary>
public sealed class Image : Graphic
{
    private const int k_Octants = 8;

    public Sprite? Sprite;

    /// <summary>A solid colour over the picture, for flashes and silhouettes; its alpha is how much it covers.</summary>
    public Color Overlay;

    public FillMethod Fill;

    /// <summary>Pulls a sprite without borders out of shape to fill the rectangle.</summary>
    public bool Stretch;

    /// <summary>Repeats the sprite at its own size.</summary>
    public bool Tiled;

    /// <summary>Scales nine-slice borders and tiles.</summary>
    public float PatternScale = 1f;

    public bool Additive;

    /// <summary>Whether clicks stop here, and go to a control above, or pass through to what lies behind.</summary>
    public bool BlocksInput = true;

    public float FillAmount { get; set => field = Maths.Clamp01(value); } = 1f;

    private bool KeepsShape => Sprite is { IsSliced: false } && !Stretch && !Tiled;

    internal override Vector2 Measure(Vector2 given)
    {
        var size = Sprite?.PixelSize ?? Vector2.Zero;
        var scale = float.IsNaN(given.X) ? given.Y / size.Y : given.X / size.X;
        return KeepsShape && float.IsFinite(scale) ? size * scale : size;
    }

    internal override void Draw(DrawList list, in UiState state)
    {
        var (area, matrix, color) = (UiRect.Rect, Node.WorldMatrix, Color * state.Tint);
        if (!(FillAmount > 0f) || color.A <= 0f)
        {
            return;
        }

        list.Additive = Additive;
        var part = FilledPart();
        var filled = new Rect(area.Min + part.Min * area.Size, part.Size * area.Size);
        var overlay = Overlay.A > 0f ? Overlay : Color.White.WithAlpha(state.Glow);
        var isDisabled = Get<Pressable>() is { DisabledSprite: not null } control && (!control.IsInteractable || control.Muted);
        if ((isDisabled ? Require<Pressable>().DisabledSprite : Sprite) is not { } sprite)
        {
            list.Rectangle(filled, matrix, color);
            return;
        }

        if (KeepsShape)
        {
            var room = area.Size / sprite.PixelSize;
            area = Rect.FromCenter(area.Center, sprite.PixelSize * MathF.Min(room.X, room.Y));
        }

        if (Fill == FillMethod.Radial && FillAmount < 1f)
        {
            DrawSector(list, sprite, area, color);
        }
        else if (Tiled)
        {
            list.Tiled(sprite, filled, sprite.PixelSize * PatternScale, matrix, color, overlay);
        }
        else if (sprite.IsSliced)
        {
            list.Sliced(sprite, filled, PatternScale, matrix, color, overlay);
        }
        else
        {
            list.Part(sprite, area, part, matrix, color, overlay);
        }
    }

    private Rect FilledPart() => Fill switch
    {
        FillMethod.RightToLeft => new Rect(1f - FillAmount, 0f, FillAmount, 1f),
        FillMethod.BottomToTop => new Rect(0f, 0f, 1f, FillAmount),
        FillMethod.TopToBottom => new Rect(0f, 1f - FillAmount, 1f, FillAmount),
        _ => new Rect(0f, 0f, FillAmount, 1f),
    };

    private void DrawSector(DrawList list, Sprite sprite, Rect area, Color color)
    {
        Span<Vector2> fan = stackalloc Vector2[Maths.CeilToInt(FillAmount * k_Octants) + 2];
        fan[0] = new Vector2(0.5f);
        for (var i = 1; i < fan.Length; i++)
        {
            var hand = Vector2.UnitY.Rotated(-360f * MathF.Min((i - 1f) / k_Octants, FillAmount));
            fan[i] = fan[0] + hand * 0.5f / MathF.Max(MathF.Abs(hand.X), MathF.Abs(hand.Y));
        }

        list.Fan(sprite, area, fan, Node.WorldMatrix, color);
    }
}
