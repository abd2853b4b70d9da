namespace Kestrelvane.Duskwarden.Combat;

/// <summary>Covers a renderer with a solid colour, for hit flashes, revivals and teleports.</summary>
public static class BlinkingUtils
{
    public const float DefaultCover = 0.85f;

    private static readonly Color s_DefaultColor = Color.White.WithAlpha(DefaultCover);

    /// <summary>The colour's alpha is how much of the picture it covers.</summary>
    public static void EnableSolidColor(Renderer? renderer, Color? color = null)
    {
        if (renderer.IsAlive())
        {
            renderer.Overlay = color ?? s_DefaultColor;
        }
    }

    public static void DisableSolidColor(Renderer? renderer) => EnableSolidColor(renderer, default(Color));
}
