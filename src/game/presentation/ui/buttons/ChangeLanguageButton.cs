namespace Kestrelvane.Duskwarden.UI;

/// <summary>Restarts the game in the language that its node's name ends in, as in "Language_CS".</summary>
public sealed class ChangeLanguageButton : ButtonBase
{
    protected override void OnClick()
    {
        Preferences.SetString(I18n.LanguagePreference, Node.Name.Split('_', 2)[^1].ToLowerInvariant());
        Preferences.Save();
        I18n.ReloadLanguage();
        Scenes.Load(SceneNames.Loader);
    }
}
