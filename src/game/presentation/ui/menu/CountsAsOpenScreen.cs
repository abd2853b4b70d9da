namespace Kestrelvane.Duskwarden.UI;

/// <summary>Marks a screen that covers the headquarters, so that the colonel holds his tongue while it is active.</summary>
public sealed class CountsAsOpenScreen : Component
{
    private MainMenuScreen? m_Menu;

    protected override void OnActivate()
    {
        m_Menu = MainMenuScreen.Exists ? MainMenuScreen.Instance : null;
        m_Menu?.OpenUICount += 1;
    }

    protected override void OnDeactivate() => m_Menu.OrNull()?.OpenUICount -= 1;
}
