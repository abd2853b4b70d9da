/*
 * Draws a location's pin in one of four states and turns a click on it into a selection.
 * ChangeState derives the state from the mission and the unlock flag, and Refresh translates state
 * and selection into visible nodes. OnClick moves the map and its cross, then hands the pin to the
 * callback given by the owner, which clears the other pins. The static DisableAll silences all
 * pins together, simulated clicks included.
 */
namespace Kestrelvane.Duskwarden.UI;

/// <summary>One location's pin on the world map.</summary>
public sealed class MissionButton : ButtonBase, IContentCheck
{
    public const float ScrollDuration = 0.25f;

    private const string k_VictoryEnd = "MissionVictoryButtonEnd";
    private const string k_DefeatEnd = "MissionDefeatButtonEnd";

    public Node ActiveSelected = null!;
    public Node Active = null!;
    public Node Inactive = null!;
    public Node Locked = null!;
    public Button UnlockButton = null!;
    public Node? VictoryMark;
    public Node? DefeatMark;
    public Label NameText = null!;

    private Action<MissionButton>? m_Callback;
    private State m_State;
    private bool m_Selected;

    private enum State
    {
        Active,
        Locked,
        InactiveVictory,
        InactiveDefeat,
    }

    /// <summary>Makes every pin deaf while the map plays a sequence.</summary>
    public static bool DisableAll { get; set; }

    public MissionData Mission { get; private set; }

    public bool IsSelected
    {
        get => m_Selected;
        set
        {
            m_Selected = value;
            Refresh();
        }
    }

    public void Check(CheckReport report) => Inactive.Require<ClipPlayer>().Expect(report, k_VictoryEnd, k_DefeatEnd);

    public void ChangeState(MissionData mission, Action<MissionButton> callback, bool isUnlocked)
    {
        (Mission, m_Callback) = (mission, callback);
        // A locked location wins over its mission's status. Any status other than victory or
        // defeat counts as active.
        m_State = !isUnlocked ? State.Locked : mission.Status switch
        {
            MissionStatus.Victory => State.InactiveVictory,
            MissionStatus.Defeat => State.InactiveDefeat,
            _ => State.Active,
        };
        NameText.Text = MissionLocalizationHelper.GetLocationName(mission.Location);
        Refresh();
    }

    /// <summary>
    /// Takes the same path as a real click, so it does nothing while DisableAll is set or the pin
    /// is already selected.
    /// </summary>
    public void SimulateClick() => OnClick();

    /// <summary>Returns the animation's length, or -1 when the mission is not finished and there is none.</summary>
    public float PlayButtonEndAnimation() => m_State switch
    {
        State.InactiveVictory => AnimationUtils.PlayAnimation(Inactive, k_VictoryEnd),
        State.InactiveDefeat => AnimationUtils.PlayAnimation(Inactive, k_DefeatEnd),
        _ => -1,
    };

    public void ShowUnlockUI()
    {
        if (!DisableAll)
        {
            PrestigeManager.Instance.AxisConfig.FindLocationReward(Mission.Location)?.Preview();
        }
    }

    /// <summary>
    /// Added on activation and removed on deactivation, so a pin that is hidden and shown again
    /// does not end up with the listener twice.
    /// </summary>
    protected override void OnActivate() => UnlockButton.AddClickListener(ShowUnlockUI);

    protected override void OnDeactivate() => UnlockButton.RemoveClickListener(ShowUnlockUI);

    protected override void OnClick()
    {
        if (DisableAll || m_Selected)
        {
            return;
        }

        var map = GetInParent<WorldMap>()!;
        map.SetSelectionCrossLocalPosition(Node.LocalPosition);
        map.ScrollToTarget(Node, ScrollDuration);
        m_Callback?.Invoke(this);
        // Must follow the callback, which deselects every pin, this one included; set earlier, the
        // mark would be wiped at once.
        IsSelected = true;
    }

    private void Refresh()
    {
        // Of ActiveSelected, Active, Locked and Inactive exactly one is shown. Selection makes a
        // visible difference only in the Active state; a finished pin looks the same either way.
        Button.Interactable = m_State != State.Locked;
        ActiveSelected.SetActive(m_State == State.Active && m_Selected);
        Active.SetActive(m_State == State.Active && !m_Selected);
        Locked.SetActive(m_State == State.Locked);
        Inactive.SetActive(m_State is State.InactiveVictory or State.InactiveDefeat);
        VictoryMark?.SetActive(m_State == State.InactiveVictory);
        DefeatMark?.SetActive(m_State == State.InactiveDefeat);
    }
}
