namespace Kestrelvane.Duskwarden.Combat;

/// <summary>Covers a renderer with a solid colour, for hit flashes, revivals and teleports.</summary>
public static class BlinkingUtils
{
    private static readonly Color s_DefaultColor = new(1, 1, 1, 0.85f);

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
