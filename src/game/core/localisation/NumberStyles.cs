namespace Kestrelvane.Duskwarden.Core;

/// <summary>How each of the game's languages writes numbers. The game runs without the system's culture data, so it keeps its own.</summary>
public static class NumberStyles
{
    // A space that never breaks a number over two lines.
    private const char k_Space = '\u00a0';

    public static NumberStyle For(string code) => code switch
    {
        "cs" or "fr" => new NumberStyle(k_Space, ',', "{0}\u00a0%"),
        "ru" or "pl" => new NumberStyle(k_Space, ',', "{0}%"),
        "de" => new NumberStyle('.', ',', "{0}\u00a0%"),
        "es" or "pt" or "it" => new NumberStyle('.', ',', "{0}%"),
        "tr" => new NumberStyle('.', ',', "%{0}"),
        _ => NumberStyle.English,
    };
}
