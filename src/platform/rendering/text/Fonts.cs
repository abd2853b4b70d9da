namespace Kestrelvane.Duskwarden.Platform;

/// <summary>The game's typeface in each of its weights.</summary>
public static class Fonts
{
    private static readonly Lazy<Font>[] s_ByWeight = [.. Enum.GetValues<FontWeight>().Select(weight => new Lazy<Font>(() => new Font(weight)))];

    public static Font Regular => Get(FontWeight.Regular);

    public static Font Bold => Get(FontWeight.Bold);

    public static Font Black => Get(FontWeight.Black);

    public static Font Get(FontWeight weight) => s_ByWeight[(int)weight].Value;
}
