namespace Kestrelvane.Duskwarden.UI;

/// <summary>The pause screen: what the mission is about, and the two heroes with their buffs and keys.</summary>
public sealed class PauseMenuScreen : UIScreen<PauseMenuData>
{
    public Label StatusTextPro = null!;
    public Label TitleText = null!;
    public HeroInfoBox LeftHero = null!;
    public HeroInfoBox RightHero = null!;

    /// <summary>What opens over the screen. The end of the mission can close the screen under them.</summary>
    public Node[] Dialogs = [];

    public override void Show(PauseMenuData data)
    {
        var heroes = MissionScene.Instance.HeroManager;
        LeftHero.Refresh(TeamManager.LoadHeroData(heroes.LeftHeroId), listener: null);
        RightHero.Refresh(TeamManager.LoadHeroData(heroes.RightHeroId), listener: null);
        StatusTextPro.Text = $"{MissionLocalizationHelper.GetOperationName(data.Location)} - {I.T(NameOf(data.Duration))}";
        TitleText.Text = MissionLocalizationHelper.GetMissionPrimaryGoalDescription(data.Goal);
        Array.ForEach(Dialogs, dialog => dialog.SetActive(false));
        Node.SetActive(true);
    }

    public override void Hide() => Node.SetActive(false);

    private static I18Code NameOf(MissionDuration duration) => duration switch
    {
        MissionDuration.Short => I18Code.MAP_DurShort,
        MissionDuration.Medium => I18Code.MAP_DurMedium,
        MissionDuration.Long => I18Code.MAP_DurLong,
        _ => throw new ArgumentOutOfRangeException(nameof(duration), duration, null),
    };
}
