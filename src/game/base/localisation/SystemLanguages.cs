namespace Kestrelvane.Duskwarden.Core;

/// <summary>Maps the language of the system to the game's two-letter codes.</summary>
public static class SystemLanguages
{
    private static readonly string[] s_Unchanged =
    [
        "AF", "AR", "EU", "BG", "CA", "ZH", "CS", "DA", "NL", "EN", "ET", "FO", "FI", "FR", "DE", "EL", "HU", "IS",
        "IT", "JA", "KO", "LV", "LT", "NO", "PL", "PT", "RO", "RU", "SH", "SL", "ES", "SV", "TH", "TR", "UK", "VI",
    ];

    public static string ToCode(string isoLanguage) => isoLanguage.ToUpperInvariant() switch
    {
        // There is no Slovak translation, and Slovaks read Czech.
        "SK" => "CS",
        "BE" => "BY",
        "HE" => "IW",
        "ID" => "IN",
        "NB" or "NN" => "NO",
        "SR" or "HR" => "SH",
        var code when s_Unchanged.Contains(code) => code,
        _ => "EN",
    };
}
