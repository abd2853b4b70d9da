namespace Kestrelvane.Duskwarden.Core;

/// <summary>Looks a text up in the player's language. A key that the language lacks is an error.</summary>
public static class I
{
    public static string T(I18Code code) => I18n.FieldsByCode[code];

    public static string T(string key) => I18n.Fields[key];
}
