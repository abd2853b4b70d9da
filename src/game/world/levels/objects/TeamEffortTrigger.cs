namespace Kestrelvane.Duskwarden.Levels;

/// <summary>Base of the objects that work only while both heroes stand at them.</summary>
public abstract class TeamEffortTrigger : HeroTrigger
{
    private const int k_TeamSize = 2;

    private readonly HeroProgressWidget m_UiLeft = new();
    private readonly HeroProgressWidget m_UiRight = new();

    /// <summary>Done at 1.</summary>
    public float Progress { get; protected set; }

    protected bool IsTeamHere => HeroCount == k_TeamSize && MissionScene.Instance.HeroManager.AliveCount == k_TeamSize;

    /// <summary>Adds this frame's share of the work, and shows the progress over both heroes.</summary>
    protected void Advance(float duration, Template widget)
    {
        Progress += Time.Delta / duration;
        m_UiLeft.Show(MissionScene.Instance.HeroManager.GetHero(HeroSide.Left), widget, Progress);
        m_UiRight.Show(MissionScene.Instance.HeroManager.GetHero(HeroSide.Right), widget, Progress);
    }

    protected void DestroyUI()
    {
        m_UiLeft.Hide();
        m_UiRight.Hide();
    }

    /// <summary>Has the nearest hero say a line about this object.</summary>
    protected void Remark(InGameDialogueTrigger line) =>
        DialogueManager.Trigger(line, MissionScene.Instance.HeroManager.FindClosestAliveHero(Position));

    protected override void OnDeactivate() => DestroyUI();
}
