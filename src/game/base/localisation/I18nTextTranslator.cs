namespace Kestrelvane.Duskwarden.Core;

/// <summary>Fills the first label on or below its node with a text of the player's language, once, when it is created.</summary>
[RunOrder(-100)]
public sealed class I18nTextTranslator : Component, IContentCheck
{
    private const string k_LanguageCodeId = "ISOCode";

    public string TextId = "";

    public void SetText(string text) => GetInChildren<Label>(includeInactive: true)?.Text = text;

    public void Check(CheckReport report)
    {
        if (TextId != k_LanguageCodeId)
        {
            report.RequireText(TextId);
        }
    }

    protected override void OnCreate()
    {
        if (TextId == k_LanguageCodeId)
        {
            SetText(I18n.GetLanguage());
        }
        else if (I18n.Fields.TryGetValue(TextId, out var text))
        {
            SetText(text);
        }
        else
        {
            MyDebug.LogError($"Text key not found: {TextId}", this);
        }
    }
}
