namespace Kestrelvane.Duskwarden.UI;

/// <summary>Restarts the game in the language that its node's name ends in, as in "Language_CS".</summary>
public sealed class ChangeLanguageButton : ButtonBase
{
    private const string k_LanguageKey = "language";
    private const string k_FirstScene = "Loader";

    protected override void OnClick()
    {
        Preferences.SetString(k_LanguageKey, Node.Name.Split('_', 2)[^1].ToLowerInvariant());
        Preferences.Save();
        I18n.ReloadLanguage();
        Scenes.Load(k_FirstScene);
    }
}
