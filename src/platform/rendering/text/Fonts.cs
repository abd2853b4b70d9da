namespace Kestrelvane.Duskwarden.Platform;

/// <summary>The game's typeface in each of its weights.</summary>
public static class Fonts
{
    public static Font Regular => field ??= new Font(FontWeight.Regular);

    public static Font Bold => field ??= new Font(FontWeight.Bold);

    public static Font Black => field ??= new Font(FontWeight.Black);

    public static Font Get(FontWeight weight) => weight switch
    {
        FontWeight.Regular => Regular,
        FontWeight.Bold => Bold,
        _ => Black,
    };
}
