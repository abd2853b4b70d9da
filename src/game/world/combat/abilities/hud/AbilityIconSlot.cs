namespace Kestrelvane.Duskwarden.Combat;

/// <summary>A place on the HUD for a skill of one hero. It follows that side's hero through revivals.</summary>
public abstract class AbilityIconSlot : Component
{
    /// <summary>0 for the left hero, 1 for the right.</summary>
    public int HeroIndex;
    public float IconScale = 0.5f;

    private HeroManager? m_Heroes;

    protected Node Hero => m_Heroes!.BothHeroes[HeroIndex];

    /// <summary>Takes the skill of the side's current hero.</summary>
    public abstract void Refresh();

    protected override void OnFirstFrame()
    {
        m_Heroes = MissionScene.Instance.HeroManager;
        m_Heroes.Ready += Refresh;
        m_Heroes.HeroRevived += OnRevived;
        if (m_Heroes.BothHeroes.Count > HeroIndex)
        {
            Refresh();
        }
    }

    protected override void OnDestroy()
    {
        if (m_Heroes is not null)
        {
            m_Heroes.Ready -= Refresh;
            m_Heroes.HeroRevived -= OnRevived;
        }
    }

    private void OnRevived(int index)
    {
        if (index == HeroIndex)
        {
            Refresh();
        }
    }
}
