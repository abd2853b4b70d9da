/*
 * Presents one mission and starts it when one of its duration buttons is clicked. Show stores the
 * mission, fills in the texts and rewards, and decides for each duration whether the live button
 * or its grey counterpart is visible. OnCreate attaches the click handlers once; they work from
 * the mission stored last, so Show has to come before any click counts. The numeric values of
 * MissionDuration serve as child indexes under both button parents.
 */
namespace Kestrelvane.Duskwarden.UI;

/// <summary>A mission's card, with a start button for each duration on offer.</summary>
public sealed partial class DurationSelectionUI : Component
{
    private const string k_Warning = "Warning";
    private const string k_Medals = "Reward/Medals";
    private const string k_ConfirmKey = "Confirm";

    /// <summary>Holds the start buttons, in the order of <see cref="MissionDuration"/>.</summary>
    public Node ActiveDurationButtonsParent = null!;

    /// <summary>Holds their greyed counterparts.</summary>
    public Node? InactiveDurationButtonsParent;
    public LocationPhotosUI Photos = null!;
    public Label? MissionNameText;
    public Label? MissionDescriptionText;
    public Label? MissionLocationText;
    public Node ShortMissionStart = null!;
    public Node BossMissionStart = null!;

    private MissionData m_CurrentMission;

    // The gold face marks the length that Enter starts; the others wear the plain one.
    private Sprite? m_UsualFace;
    private Sprite? m_OtherFace;

    private MissionManager Missions => field ??= Scenes.Find<MissionManager>()!;

    public void Show(MissionData mission, bool closeAfterSurrenderCancel, bool playable)
    {
        (m_CurrentMission, m_CloseAfterSurrenderCancel) = (mission, closeAfterSurrenderCancel);
        // The card is activated before the loop below repaints the buttons, because OnCreate must
        // have read the two original faces by then.
        Node.SetActive(true);
        Get<ClipPlayer>()?.Play();

        var isBoss = mission.Goal is MissionPrimaryGoal.KillBoss or MissionPrimaryGoal.KillFinalBoss;
        BossMissionStart.SetActive(isBoss);
        ShortMissionStart.SetActive(!isBoss);
        Photos.Refresh(mission.Location);
        MissionNameText?.Text = MissionLocalizationHelper.GetOperationName(mission.Location);
        MissionDescriptionText?.Text = MissionLocalizationHelper.GetMissionPrimaryGoalDescription(mission.Goal);
        MissionLocationText?.Text = MissionLocalizationHelper.GetShortLocationDescription(mission.Location);

        var possible = Missions.GetPossibleDurations(mission).ToHashSet();
        // With nothing on offer this is still the last duration, so a button gets the key and the
        // gold face but stays inactive.
        var usual = DefaultDuration(possible);
        foreach (var duration in Enum.GetValues<MissionDuration>())
        {
            var offered = playable && possible.Contains(duration);
            StartButtonOf(duration).Require<Button>().Key = duration == usual ? k_ConfirmKey : "";
            StartButtonOf(duration).Require<Image>().Sprite = duration == usual ? m_UsualFace : m_OtherFace;
            StartButtonOf(duration).SetActive(offered);
            StartButtonOf(duration).Find(k_Medals)?.Require<Label>().SetNumber(PrestigeManager.GetReward(mission.Goal, duration).Medals);
            // Exactly one of the pair is visible for each duration. When playable is false all the
            // live buttons give way to the grey ones, whatever the mission would allow.
            InactiveDurationButtonsParent?.Children[(int)duration].SetActive(!offered);
        }

        // Warns when an ordinary mission leaves a single duration to choose. A boss mission with
        // one duration shows no warning.
        StartButtonOf(MissionDuration.Short).Find(k_Warning)?.SetActive(!isBoss && possible.Count == 1);
        ShowSurrenderQuestion(false);
        ActiveDurationButtonsParent.Get<ClipPlayer>()?.Play();
    }

    public void Hide() => Node.SetActive(false);

    /// <summary>The length that Enter starts: the one chosen last time while it is on offer, else the shortest on offer.</summary>
    public static MissionDuration DefaultDuration(IReadOnlySet<MissionDuration> possible) =>
        possible.Contains(MissionManager.LastDuration) || possible.Count == 0 ? MissionManager.LastDuration : possible.Min();

    /// <summary>Starts the mission, unless its record says that it has been played.</summary>
    public void OnDurationSelected(MissionDuration duration)
    {
        // Asked again at the click, since the record may have changed after the card was drawn.
        // The choice is stored before the level loads.
        if (MissionManager.IsPlayable(m_CurrentMission.Location))
        {
            Hide();
            MissionManager.SelectDuration(duration);
            LevelManager.LoadGeneratedLevel();
        }
    }

    protected override void OnCreate()
    {
        // Both faces are taken from the buttons as they were laid out, Short wearing the gold one
        // and Medium the plain one. Show overwrites these sprites, so they cannot be read later.
        m_UsualFace = StartButtonOf(MissionDuration.Short).Require<Image>().Sprite;
        m_OtherFace = StartButtonOf(MissionDuration.Medium).Require<Image>().Sprite;
        foreach (var duration in Enum.GetValues<MissionDuration>())
        {
            StartButtonOf(duration).Require<Button>().AddClickListener(() => OnDurationSelected(duration));
        }

        // The route is picked once, here; setting SurrenderUI afterwards does not change what the
        // button does.
        SurrenderButton?.AddClickListener(SurrenderUI is null ? Surrender : OpenSurrenderUI);
        SurrenderConfirmButton?.AddClickListener(ConfirmSurrender);
        SurrenderCancelButton?.AddClickListener(CancelSurrender);
    }

    private Node StartButtonOf(MissionDuration duration) => ActiveDurationButtonsParent.Children[(int)duration];
}
