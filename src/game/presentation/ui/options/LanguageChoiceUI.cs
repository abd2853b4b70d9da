namespace Kestrelvane.Duskwarden.UI;

/// <summary>Fills its node with a button for each language that has a file.</summary>
public sealed class LanguageChoiceUI : Component
{
    /// <summary>Has a label, and a child "Selected" that marks the language in use.</summary>
    public Template ButtonPrefab = null!;

    public static string NameOf(string code) => I.T("OPT_language_" + code);

    protected override void OnCreate()
    {
        foreach (var code in I18n.Languages.Where(I18n.IsAvailable))
        {
            var button = ButtonPrefab.Instantiate(Node);
            button.Name = "Language_" + code;
            button.GetInChildren<Label>(includeInactive: true)?.Text = NameOf(code);
            button.Find("Selected")?.SetActive(code == I18n.SelectedLangCode);
        }
    }
}
