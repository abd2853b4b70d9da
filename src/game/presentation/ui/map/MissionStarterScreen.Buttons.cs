/*
 * Keeps one pin for each location and a sorted list of those that can be played now.
 * RefreshButtons creates missing pins, updates them all from the current missions and rebuilds the
 * list, on which focus, the arrows and IsPlayableLocation depend. Every selection, by mouse, arrow
 * or TryFocus, goes through the pin's own click and comes back to OnMissionButtonClicked. The
 * operations must be loaded first, since the unlock test looks them up.
 */
namespace Kestrelvane.Duskwarden.UI;

// The pins, and which of them is selected.
public sealed partial class MissionStarterScreen
{
    public Template<MissionButton> MissionButtonPrefab = null!;
    public Template<MissionButton> PortalButtonPrefab = null!;
    public Node MissionButtonParent = null!;
    public Button NextButton = null!;
    public Button PrevButton = null!;

    private readonly Dictionary<MissionLocation, MissionButton> m_ButtonsByLocation = [];
    private List<MissionButton> m_PlayableMissionButtons = [];
    private int m_ButtonIdx;

    public bool IsPlayableLocation(MissionLocation location) => m_PlayableMissionButtons.Any(button => button.Mission.Location == location);

    /// <summary>Brings the pins up to date, and starts a new round when nothing is left to play.</summary>
    public void RefreshMissions()
    {
        RefreshButtons();
        // The list stays empty until the sequence calls RefreshButtons near its end, so until then
        // TryFocus and the arrow steps find nothing to click.
        if (m_PlayableMissionButtons.Count == 0)
        {
            StartSequence(ReceiveNewMissions());
        }
    }

    /// <summary>Selects the location selected last if it is playable, and otherwise the first one that is.</summary>
    public void TryFocus()
    {
        var last = m_PlayableMissionButtons.Find(button => button.Mission.Location == m_MissionManager.LastLocation);
        (last ?? m_PlayableMissionButtons.FirstOrDefault())?.SimulateClick();
    }

    public void NextLocation() => StepLocation(1);

    public void PrevLocation() => StepLocation(-1);

    private IEnumerable<MapLocationMarker> MarkersOf(MissionLocation location) =>
        GetAllInChildren<MapLocationMarker>(includeInactive: true).Where(marker => marker.Location == location);

    private void StepLocation(int step)
    {
        var count = m_PlayableMissionButtons.Count;
        if (count > 0)
        {
            // Adding count keeps the left side from going negative, as the remainder would be
            // negative too. With 4 pins, stepping back from 0 gives (0 - 1 + 4) % 4 = 3, and
            // forward from 3 gives 8 % 4 = 0. An index left over from a longer list is also
            // brought into range.
            m_ButtonIdx = (m_ButtonIdx + step + count) % count;
            m_PlayableMissionButtons[m_ButtonIdx].SimulateClick();
        }
    }

    private void RefreshButtons()
    {
        List<MissionButton> playable = [];
        foreach (var mission in m_MissionManager.GetCurrentMissions(m_Operations))
        {
            var button = ButtonOf(mission);
            button.ChangeState(mission, OnMissionButtonClicked, IsLocationUnlocked(mission.Location));
            if (CanStartMission(mission))
            {
                playable.Add(button);
            }
        }

        // Left to right, with Y deciding between equal X, so the arrows follow the map rather than
        // the order of the missions.
        m_PlayableMissionButtons = [.. playable.OrderBy(button => button.Position.X).ThenBy(button => button.Position.Y)];
        ShowArrows(playable.Count > 1);
    }

    private void ShowArrows(bool shown)
    {
        NextButton.Node.SetActive(shown);
        PrevButton.Node.SetActive(shown);
    }

    private MissionButton ButtonOf(MissionData mission)
    {
        if (!m_ButtonsByLocation.TryGetValue(mission.Location, out var button))
        {
            var template = mission.Goal == MissionPrimaryGoal.KillFinalBoss ? PortalButtonPrefab : MissionButtonPrefab;
            m_ButtonsByLocation[mission.Location] = button = template.Instantiate(MissionButtonParent);
            // Single throws unless exactly one marker carries the location. WorldMap makes the
            // markers in OnCreate, only for locations with a place on the map.
            button.Position = MarkersOf(mission.Location).Single().Position;
        }

        return button;
    }

    private void OnMissionButtonClicked(MissionButton button)
    {
        // Clears the clicked pin as well; it marks itself selected once this callback has
        // returned.
        Deselect();
        Refresh(button.Mission);
        MissionManager.SelectLocation(button.Mission.Location);
    }

    private void Deselect()
    {
        foreach (var button in m_ButtonsByLocation.Values)
        {
            button.IsSelected = false;
        }
    }
}
