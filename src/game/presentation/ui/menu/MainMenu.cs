namespace Kestrelvane.Duskwarden.UI;

/// <summary>The controller of the headquarters scene. Of all commands it answers only <see cref="UICommand.Back"/>.</summary>
public sealed class MainMenu : Component
{
    private UIManager m_UIManager = null!;

    protected override void OnCreate()
    {
        Time.Scale = 1;
        m_UIManager = UIManager.Instance;
        m_UIManager.HideFeedbackScreen();
    }

    protected override void OnAfterFrame()
    {
        if (m_UIManager.PopCommand() == UICommand.Back)
        {
            m_UIManager.HideFeedbackScreen();
        }
    }
}
