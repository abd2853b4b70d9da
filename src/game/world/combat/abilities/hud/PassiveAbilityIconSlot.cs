/*
 * Refresh creates the icon once, hidden, from the hero's passive ability. OnFrame then copies the
 * ability's IsActive to the icon and hides it once the ability or its hero is gone.
 */
namespace Kestrelvane.Duskwarden.Combat;

/// <summary>Shows a hero's passive skill while it works, and counts each time it does.</summary>
public sealed class PassiveAbilityIconSlot : AbilityIconSlot
{
    private PassiveAbility? m_Ability;
    private Node? m_Icon;
    private bool m_WasActive;

    public override void Refresh()
    {
        m_Ability = Hero.Get<PassiveAbility>();
        if (m_Icon is null && m_Ability is not null)
        {
            m_Icon = m_Ability.IconPrefab.Instantiate(Node);
            m_Icon.LocalScale = Vector2.One * IconScale;
            m_Icon.SetActive(false);
        }
    }

    protected override void OnFrame()
    {
        if (m_Icon is null)
        {
            return;
        }

        if (!m_Ability.IsAlive() || m_Ability.Health.IsDead)
        {
            m_Icon.SetActive(false);
            return;
        }

        m_Icon.SetActive(m_Ability.IsActive);
        // Compares with the previous frame, so a skill that stays active for 100 frames in a row
        // is reported as one use.
        if (m_Ability.IsActive && !m_WasActive)
        {
            MissionScene.Instance.GameStatsManager.OnSkillUsed((HeroSide)HeroIndex);
        }

        m_WasActive = m_Ability.IsActive;
    }
}
