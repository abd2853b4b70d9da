/*
 * Plays two timed sequences on the map: the change to a new round, and the opening of a location.
 * Both take control with HoldMap, scroll from pin to pin while waiting for the map to arrive, and
 * return control with ReleaseMap before they select a pin. The pins are rebuilt before the
 * release, because the arrows and the list of playable pins depend on that. An early exit between
 * the two calls would leave the map unusable.
 */
namespace Kestrelvane.Duskwarden.UI;

// What the map plays when the campaign changes: a new round of missions, and a newly opened location.
public sealed partial class MissionStarterScreen
{
    private const float k_CounterStep = 0.25f;
    private const float k_EvaluationPause = 0.85f;
    private const float k_RevealScroll = 0.15f;
    private const float k_RevealPause = 0.5f;
    private const float k_UnlockReceiving = 2;

    public Node EvaluationInProgress = null!;
    public Node ReceivingData = null!;
    public Image ReceivingDataBar = null!;

    public void OnLocationUnlocked(MissionLocation location) => StartSequence(RevealLocation(location));

    /// <summary>Takes the map out of the player's hands for a sequence.</summary>
    private void HoldMap()
    {
        // DisableAll is static and so outlives this screen, which is why the screen also calls
        // ReleaseMap when it starts.
        MissionButton.DisableAll = Map.ForceDisableTouchInput = true;
        Map.CrossEnabled = false;
        BackButton.Node.SetActive(false);
        ShowArrows(false);
        DurationSelectionUI.Hide();
        BottomDurationSelectionUI.Hide();
        BossCounterUI.Hide();
        Deselect();
    }

    private void ReleaseMap()
    {
        // The arrows are not restored here: RefreshButtons shows them if there is more than one
        // playable pin.
        MissionButton.DisableAll = Map.ForceDisableTouchInput = false;
        Map.ForceMovementType = null;
        Map.CrossEnabled = true;
        BackButton.Node.SetActive(true);
    }

    /// <summary>
    /// Starts in the frame that first shows the map, which has all its pins to make: the round itself is drawn in the next frame, and
    /// the selection made in the frame after the last pin turns, so that no frame does two such jobs.
    /// </summary>
    private Routine ReceiveNewMissions()
    {
        HoldMap();
        yield return Wait.Frame;
        m_MissionManager.StartNewRound(out var addedMedals);
        // Read after the new round has started, so these are the new missions. The pins still hold
        // the finished ones until ChangeState is called below, and Evaluate relies on that for the
        // end animation and the goal.
        var missions = m_MissionManager.GetCurrentMissions(m_Operations).Where(CanStartMission).Shuffled();

        EvaluationInProgress.SetActive(true);
        foreach (var mission in missions)
        {
            yield return Wait.For(Evaluate(ButtonOf(mission), addedMedals[mission.Location]));
        }

        EvaluationInProgress.SetActive(false);
        // Runs alongside the loop below instead of being waited for. Its length is the sum of the
        // loop's scrolls and pauses: for 4 missions, (0.15 + 0.5) * 4 = 2.6 seconds.
        StartSequence(ShowReceivingData((k_RevealScroll + k_RevealPause) * missions.Count));
        foreach (var mission in missions.Shuffled())
        {
            yield return ScrollTo(ButtonOf(mission), k_RevealScroll);
            // True for all of them, since CanStartMission has already left out missions in locked
            // locations.
            ButtonOf(mission).ChangeState(mission, OnMissionButtonClicked, isUnlocked: true);
            yield return Wait.Seconds(k_RevealPause);
        }

        RefreshButtons();
        ReleaseMap();
        yield return Wait.Frame;
        TryFocus();
    }

    /// <summary>Counts the medals of a finished mission onto its location's boss counter.</summary>
    private Routine Evaluate(MissionButton button, int added)
    {
        yield return ScrollTo(button, MissionButton.ScrollDuration);
        button.PlayButtonEndAnimation();
        if (button.Mission.Goal == MissionPrimaryGoal.KillFinalBoss)
        {
            BossCounterUI.Hide();
        }
        else
        {
            var location = button.Mission.Location;
            var count = OperationAt(location).BossCounter;
            // Counting starts below the total and ends on it: with a count of 5 and 2 added, it
            // opens at 3 and closes at 5.
            BossCounterUI.Show(location, count - added, 0, runAppearAnimation: true);
            yield return Wait.Seconds(k_CounterStep);
            for (var i = 0; i < added; i++)
            {
                yield return Wait.Seconds(k_CounterStep);
                BossCounterUI.Show(location, count - added + i, 0, runAppearAnimation: false);
                AudioManager.Instance.Play(AudioManager.SoundId.CounterSound);
            }

            yield return Wait.Seconds(k_CounterStep);
            BossCounterUI.Show(location, count, added, runAppearAnimation: false);
        }

        yield return Wait.Seconds(k_EvaluationPause);
    }

    private Routine RevealLocation(MissionLocation location)
    {
        // Pins go deaf at once, although the rest of the map is held only after the celebration.
        MissionButton.DisableAll = true;
        var celebration = UnlockAndLevelUpInfoUI.Instance;
        // Waits for the beginning before the end; otherwise a celebration that has not started yet
        // would be taken for one already over.
        yield return Wait.Until(() => celebration.IsPlaying);
        yield return Wait.While(() => celebration.IsPlaying);

        HoldMap();
        Map.ForceMovementType = ScrollMovement.Unrestricted;
        yield return Wait.Frame;
        yield return Wait.While(() => UnlockUIManager.Instance.UnlockOperationUI.Node.IsActive);

        // Needs an existing pin. RefreshButtons makes one for each current mission, locked
        // locations included.
        var button = m_ButtonsByLocation[location];
        yield return ScrollTo(button, MissionButton.ScrollDuration);
        button.Node.SetActive(false);
        yield return Wait.For(ShowReceivingData(k_UnlockReceiving));

        // The order matters: RefreshButtons judges locks by the operations just reloaded, and the
        // click at the end is ignored unless ReleaseMap has cleared DisableAll.
        RefreshOperations();
        RefreshButtons();
        ReleaseMap();
        button.Node.SetActive(true);
        button.SimulateClick();
    }

    private Wait ScrollTo(MissionButton button, float duration)
    {
        // Scrolling begins with this call, not when the returned wait is yielded.
        Map.ScrollToTarget(button.Node, duration);
        return Wait.While(() => Map.IsScrolling);
    }

    private Routine ShowReceivingData(float duration)
    {
        ReceivingData.SetActive(true);
        // A duration of zero, as with no missions to reveal, skips the loop and with it the
        // division.
        for (var start = Time.Now; Time.Now < start + duration;)
        {
            ReceivingDataBar.FillAmount = (Time.Now - start) / duration;
            yield return Wait.Frame;
        }

        ReceivingData.SetActive(false);
    }
}
