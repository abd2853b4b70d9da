namespace Kestrelvane.Duskwarden.Platform;

/// <summary>The surface the game is drawn on, in pixels from its bottom left corner.</summary>
public static class Screen
{
    public static readonly Vector2 DefaultSize = new(1280, 720);

    /// <summary>Never empty: a minimised window keeps the size it had.</summary>
    public static Vector2 Size { get; private set; } = DefaultSize;

    public static float Width => Size.X;

    public static float Height => Size.Y;

    public static float Aspect => Size.X / Size.Y;

    public static Rect Area => Rect.FromMinMax(Vector2.Zero, Size);

    public static void Resize(Vector2 size)
    {
        if (size.X >= 1 && size.Y >= 1)
        {
            Size = size;
        }
    }
}
