namespace Kestrelvane.Duskwarden.Core;

/// <summary>Lets content that names a text have the key checked.</summary>
public static class TextChecks
{
    public static void RequireText(this CheckReport report, string key)
    {
        if (!I18n.Fields.ContainsKey(key))
        {
            report.Error($"unknown text key \"{key}\"");
        }
    }
}
