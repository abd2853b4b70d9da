namespace Kestrelvane.Duskwarden.Levels;

/// <summary>The ring over a hero's head that fills while the hero works at something.</summary>
internal sealed class HeroProgressWidget
{
    private ProgressUI? m_Ui;
    private Node? m_Hero;

    public void Show(Node hero, Template template, float progress)
    {
        if (m_Hero != hero || !m_Ui.IsAlive())
        {
            Hide();
            m_Hero = hero;
            m_Ui = MissionScene.Instance.OverlayUI.CreateOverlayItem(hero, Vector2.UnitY * OverlayUI.HeroOffset, template).Require<ProgressUI>();
        }

        m_Ui.UpdateProgress(progress);
    }

    public void Hide()
    {
        m_Ui.OrNull()?.Node.Destroy();
        m_Ui = null;
    }
}
