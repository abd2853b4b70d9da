/*
 * Runs the briefing panel as a small state machine around its show and hide clips. Hide only
 * starts the clip and notes what should follow; OnFrame waits for the clip to end and then either
 * calls Show or deactivates the node. Refresh uses this to swap missions, so the old texts stay
 * until the panel is out of sight and Show writes the new ones.
 */
namespace Kestrelvane.Duskwarden.UI;

/// <summary>The selected mission's goal, the two heroes who will go, and the keys that steer each of them.</summary>
public sealed class MissionBriefingScreen : Component, IContentCheck
{
    private const string k_ShowClip = "MissionInfo Show";
    private const string k_HideClip = "MissionInfo Hide";

    public HeroInfoBox GreenHero = null!;
    public HeroInfoBox BlueHero = null!;
    public Label LevelNameTextPro = null!;
    public Label ShortInfoTextPro = null!;
    public LocationPhotosUI Photos = null!;
    public Button CloseButton = null!;
    public ClipPlayer Animation = null!;

    private MissionData m_NextMission;
    /// <summary>
    /// Stays true after the panel has gone, until Show clears it.
    /// </summary>
    private bool m_IsHiding;
    private bool m_ShowAfterHide;

    public void Check(CheckReport report) => Animation.Expect(report, k_ShowClip, k_HideClip);

    /// <summary>A panel that is on show goes away and comes back with the new mission.</summary>
    public void Refresh(MissionData mission)
    {
        m_NextMission = mission;
        // A panel at rest comes back after hiding. One already on its way out keeps its earlier
        // intention: closed by the player it stays closed, leaving for another refresh it still
        // returns. An inactive panel plays nothing and stays away.
        Hide(showAgainAfterHide: !m_IsHiding || m_ShowAfterHide);
    }

    public void Show()
    {
        LevelNameTextPro.Text = MissionLocalizationHelper.GetOperationName(m_NextMission.Location);
        ShortInfoTextPro.Text = MissionLocalizationHelper.GetMissionPrimaryGoalDescription(m_NextMission.Goal);
        Photos.Refresh(m_NextMission.Location);
        // Left set, this would make OnFrame take the end of the show clip for the end of a hide.
        m_IsHiding = false;
        Node.SetActive(true);
        Animation.Play(k_ShowClip);
    }

    public void Hide(bool showAgainAfterHide)
    {
        m_ShowAfterHide = showAgainAfterHide;
        if (Node.IsActive && !m_IsHiding)
        {
            m_IsHiding = true;
            Animation.Play(k_HideClip);
        }
    }

    protected override void OnCreate() => CloseButton.AddClickListener(() => Hide(showAgainAfterHide: false));

    protected override void OnFirstFrame()
    {
        var team = TeamManager.LoadTeamData();
        GreenHero.Refresh(team.GreenHero, null);
        BlueHero.Refresh(team.BlueHero, null);
    }

    protected override void OnFrame()
    {
        if (!m_IsHiding || Animation.IsPlaying)
        {
            return;
        }

        if (m_ShowAfterHide)
        {
            Show();
        }
        else
        {
            Node.SetActive(false);
        }
    }
}
