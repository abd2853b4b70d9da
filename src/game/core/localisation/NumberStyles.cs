namespace Kestrelvane.Duskwarden.Core;

/// <summary>How each of the game's languages writes numbers. The game runs without the system's culture data, so it keeps its own.</summary>
public static class NumberStyles
{
    // A space that never breaks a number over two lines.
    private const char k_Space = '\u00a0';

    private const string k_Dotted = "dd.MM.yyyy HH:mm";
    private const string k_Slashed = "dd/MM/yyyy HH:mm";

    public static NumberStyle For(string code) => code switch
    {
        "cs" => new NumberStyle(k_Space, ',', "{0}\u00a0%", k_Dotted),
        "fr" => new NumberStyle(k_Space, ',', "{0}\u00a0%", k_Slashed),
        "ru" or "pl" => new NumberStyle(k_Space, ',', "{0}%", k_Dotted),
        "de" => new NumberStyle('.', ',', "{0}\u00a0%", k_Dotted),
        "es" or "pt" or "it" => new NumberStyle('.', ',', "{0}%", k_Slashed),
        "tr" => new NumberStyle('.', ',', "%{0}", k_Dotted),
        "zh" => NumberStyle.English with { DateFormat = "yyyy-MM-dd HH:mm" },
        "ko" => NumberStyle.English with { DateFormat = "yyyy. MM. dd. HH:mm" },
        _ => NumberStyle.English,
    };
}
