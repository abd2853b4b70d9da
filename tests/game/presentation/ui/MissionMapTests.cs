/*
 * Checks the mission map from a newcomer's first key press to surrenders, new rounds, locked
 * places and the way back to headquarters. Most tests go through OpenMap, which saves records,
 * boots the menu, replaces the manager's mission list and opens the map with Enter; the small
 * helpers then click, drag and read the map. The pauses inside the helpers are part of the tests,
 * since keys and clicks that follow too closely are meant to be ignored.
 */
using System.Reflection;

namespace Kestrelvane.Duskwarden.Tests;

public sealed class MissionMapTests
{
    private const MissionLocation k_Czechia = MissionLocation.Czechia_FoFo;
    private const MissionLocation k_England = MissionLocation.England_HaWa;
    private const MissionLocation k_Egypt = MissionLocation.Egypt_TofK;

    /// <summary>
    /// Looked up afresh at each use, because the screen is not there until the map has been opened.
    /// </summary>
    private static MissionStarterScreen Map => Scenes.Find<MissionStarterScreen>()!;

    /// <summary>
    /// Single makes each reading check as well that exactly one pin is selected.
    /// </summary>
    private static MissionLocation Selected => Scenes.FindAll<MissionButton>().Single(pin => pin.IsSelected).Mission.Location;

    [Fact]
    public void ANewPlayerIsShownTheKeysAndReachesTheMissionWithEnterAlone() => Scenario.Run(game =>
    {
        game.BootToMenu();
        game.StepUntil(() => MainMenuDialogueManager.Instance.IsSomethingShowing, "the colonel to speak");
        // The limit of 40 ends the loop if the lines never run out. The loop stops once nothing is
        // queued, although the last line may still be showing.
        for (var presses = 0; presses < 40 && MainMenuDialogueManager.Instance.IsSomethingEnqueued; presses++)
        {
            PressEnter(game);
            Assert.False(MainMenuScreen.Instance.IsSomeScreenOpen);
        }

        game.StepUntil(() => !MainMenuDialogueManager.Instance.IsSomethingShowing, "the colonel to finish");

        // A key the very moment his last line goes by itself is still his.
        game.StepSeconds(0.5f);
        PressEnter(game);
        var keys = new HashSet<string> { "W", "A", "S", "D", "Q", "/", "E", ".", "R", ",", "Space", "M", I.T(I18Code.MQT_KillAll), I.T("MAP_MoveOut") };
        // Assert.Subset takes the larger set first: each expected text must be visible, and others
        // may be visible too.
        Assert.Subset(game.VisibleTexts().ToHashSet(), keys);
        Assert.True(MainMenuScreen.Instance.IsSomeScreenOpen);

        PressEnter(game);
        game.WaitForLanding();
    });

    // Taps at a steady pace through his lines, as a newcomer does: the ones after his last line neither reach the map behind him nor,
    // once a pause has opened it, move out past the briefing unread; a press after a pause does.
    [Fact]
    public void TapsThroughTheColonelStopShortOfTheBriefing() => Scenario.Run(game =>
    {
        game.BootToMenu();
        game.StepUntil(() => MainMenuDialogueManager.Instance.IsSomethingShowing, "the colonel to speak");
        for (var taps = 0; taps < 60 && MainMenuDialogueManager.Instance.IsSomethingEnqueued; taps++)
        {
            Tap(game, 1);
        }

        // Six taps 0.7 s apart still belong to the run that began during his lines, so they must
        // not open the map. The 1.2 s without a tap ends that run.
        Tap(game, 6);
        Assert.False(MainMenuScreen.Instance.IsSomeScreenOpen, "the taps after his lines opened the map");
        game.StepSeconds(1.2f);
        // The first of these taps opens the map; the other five follow too closely to start the
        // mission.
        Tap(game, 6);
        Assert.Contains(I.T("MAP_MoveOut"), game.VisibleTexts());
        game.StepSeconds(1.2f);
        game.TapKey(Key.Enter);
        game.WaitForLanding();

        static void Tap(GameDriver game, int taps)
        {
            for (var tap = 0; tap < taps; tap++)
            {
                game.TapKey(Key.Enter);
                game.StepSeconds(0.7f);
                Assert.False(Game.Exists, "a tap went into the mission");
            }
        }
    });

    [Fact]
    public void AFinishedMissionCannotBeStartedOrSurrendered() => Scenario.Run(game =>
    {
        OpenMap(game, open: [k_England], won: k_England);
        ClickPin(game, k_England);
        Assert.DoesNotContain(Clickable(game), name => name is "Short" or "Surrender");

        game.Click("Briefing");
        game.StepSeconds(1);
        Assert.DoesNotContain("Start", Clickable(game));
        // The buttons are gone, so the methods behind them are called directly: they have to
        // refuse by themselves.
        Map.StartSelectedMission();
        Map.DurationSelectionUI.OnDurationSelected(MissionDuration.Short);
        Map.DurationSelectionUI.ConfirmSurrender();

        Assert.False(Scenes.IsLoading);
        // 24 is the medal count OpenMap starts with. It is unchanged, so the refused surrender has
        // cost nothing.
        Assert.Equal((MissionStatus.Victory, 24), (DataStorage.LoadCurrentMission(k_England).Status, PrestigeManager.LoadMedalCount()));
    });

    [Fact]
    public void TheArrowsWrapSurviveSurrendersAndReturnWithANewRound() => Scenario.Run(game =>
    {
        OpenMap(game, open: [k_England, k_Egypt]);
        game.Click("Previous");
        // The order is Czechia, England, Egypt, and Czechia is selected at first, so one step back
        // wraps round to Egypt.
        Assert.Equal(k_Egypt, Selected);

        Surrender(game);
        Assert.Equal(k_England, Selected);
        game.Click("Previous");
        Assert.Equal(k_Czechia, Selected);

        Surrender(game);
        // With Czechia and Egypt surrendered only England is left, and a single location offers no
        // arrow.
        Assert.DoesNotContain("Next", Clickable(game));
        // Surrendering the last location begins a new round, in which all three can be played
        // again.
        Surrender(game);
        game.StepUntil(() => !MissionButton.DisableAll, "the new round");
        game.Click("Next");
        Assert.All([k_Czechia, k_England, k_Egypt], location => Assert.True(Map.IsPlayableLocation(location)));
    });

    // Enter starts the length chosen last time; that button, and only it, wears the gold face.
    [Fact]
    public void TheGoldLengthIsTheOneEnterStarts() => Scenario.Run(game =>
    {
        OpenMap(game);
        MissionConfig[] lengths = [.. Enum.GetValues<MissionDuration>().Select(duration => new MissionConfig { Location = k_Czechia, Duration = duration })];
        // The list is a private field, so it is set by reflection under its name. Renaming the
        // field breaks this line at run time and not at compile time.
        typeof(MissionManager).GetField("m_Missions", BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(Scenes.Find<MissionManager>(), lengths);
        MissionManager.SelectDuration(MissionDuration.Medium);
        Map.DurationSelectionUI.Show(DataStorage.LoadCurrentMission(k_Czechia), closeAfterSurrenderCancel: false, playable: true);
        // The number of the duration serves as the index of its button, so the children must stand
        // in the order of the enum.
        var faces = Enum.GetValues<MissionDuration>().Select(duration => Map.DurationSelectionUI.ActiveDurationButtonsParent.Children[(int)duration])
            .Select(button => (button.Require<Button>().Key, button.Require<Image>().Sprite)).ToList();
        // Only the middle button, for the Medium length selected above, listens to the Confirm
        // key.
        Assert.Equal(["", "Confirm", ""], faces.Select(face => face.Key));
        Assert.Equal(faces[0].Sprite, faces[2].Sprite);
        Assert.NotEqual(faces[0].Sprite, faces[1].Sprite);
    });

    [Fact]
    public void TheLastSurrenderStartsARoundAfterWhichTheMapIsFreeAgain() => Scenario.Run(game =>
    {
        OpenMap(game, medals: 5);
        Surrender(game);
        // Until the new round is ready the map must not follow a drag.
        Assert.False(DragMovesMap(game));

        game.StepUntil(() => !MissionButton.DisableAll, "the new round");
        game.StepSeconds(1);
        Assert.True(Map.Map.CrossEnabled && DragMovesMap(game));
        // The surrender has cost three of the five medals.
        Assert.Equal("2", Map.GetInChildren<MedalsView>()!.Text.Text);
        Assert.Contains("Short", Clickable(game));
        Assert.DoesNotContain(Clickable(game), name => name is "Medium" or "Surrender");

        // Two medals do not cover another surrender at three, so even the direct call must leave
        // the count as it is.
        Map.DurationSelectionUI.ConfirmSurrender();
        Assert.Equal(2, PrestigeManager.LoadMedalCount());
    });

    [Fact]
    public void ALockedLocationIsUnlockedFromItsPinAndThenSelected() => Scenario.Run(game =>
    {
        OpenMap(game, locked: k_England);
        var axis = PrestigeManager.Instance.AxisConfig;
        // The added entry stands first on the axis and asks for one medal, so what the pin leads
        // to is the unlocking of England, whatever else the axis holds.
        axis.Achievements = [new() { MedalCount = 1, Achievement = new UnlockLocationAchievement { Location = k_England } }, .. axis.Achievements];

        game.Click("Locked");
        game.Click("Free");
        game.Click("Continue");
        // Enter passes the celebration of the new location, but is not pressed where it would choose a length.
        for (var second = 0; second < 20 && MissionButton.DisableAll; second++)
        {
            if (Clickable(game).Contains("Continue"))
            {
                PressEnter(game);
            }
            else
            {
                game.StepSeconds(0.6f);
            }
        }

        Assert.Equal(k_England, Selected);
        Assert.True(Map.IsPlayableLocation(k_England) && Map.BackButton.Node.IsActive && DragMovesMap(game));
    });

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void ADoubleClickDoesNoMoreThanASingleOne(int framesBetween) => Scenario.Run(game =>
    {
        TourRecords.Veteran();
        game.BootToMenu();
        foreach (var name in new[] { "MissionButton", "Briefing", "Start", "Close", "Surrender", "Confirm" })
        {
            game.Click(name);
            game.Step(framesBetween);
            // The second click goes to the same spot, whatever has appeared there since the first.
            // It must not press a button of the newly opened screen and so start a mission.
            game.ClickAt(Input.PointerPosition);
            Assert.False(LoadingScreen.IsVisible, name);
        }

        // A second confirmed surrender would have taken three more medals and left 18.
        Assert.Equal(21, PrestigeManager.LoadMedalCount());
    });

    [Theory]
    [InlineData(0, "MissionButton")]
    [InlineData(3, "MissionButton Briefing")]
    [InlineData(0, "MissionButton Briefing Start")]
    [InlineData(1, "MissionButton Surrender")]
    [InlineData(9, "MissionButton Surrender Confirm")]
    public void EscapeAlwaysLeadsBackToHeadquarters(int framesBetween, string clicks) => Scenario.Run(game =>
    {
        TourRecords.Veteran();
        game.BootToMenu();
        Array.ForEach(clicks.Split(' '), game.Click);
        // The condition is checked before each press, so the loop stops as soon as the question is
        // open; one more Escape would close it again. With no frames in between, the presses fall
        // into the middle of screen changes.
        for (var press = 0; press < 40 && !ConfirmationDialog.Instance.IsOpen; press++)
        {
            game.Step(framesBetween);
            game.PressKey(Key.Escape);
        }

        // At headquarters the back key asks whether to leave the game, and once more takes the question back.
        game.WaitForMenu();
        Assert.Equal(I.T("HQ_LeaveQuestion"), ConfirmationDialog.Instance.Text.Text);
        game.PressKey(Key.Escape);
        Assert.False(MainMenuScreen.Instance.IsSomeScreenOpen || ConfirmationDialog.Instance.IsOpen);
        // Starting a mission afterwards shows that the interrupted screens have left nothing
        // blocked.
        game.Click("MissionButton");
        game.Click("Short");
        Assert.True(LoadingScreen.IsVisible);
    });

    /// <summary>The map offers Czechia and the named locations, whichever others have missions in the game.</summary>
    private static void OpenMap(
        GameDriver game, int medals = 24, MissionLocation[]? open = null, MissionLocation? won = null, MissionLocation? locked = null)
    {
        TourRecords.Veteran(medals);
        open ??= [];
        // Only the open locations are unlocked here. The locked one merely gets a mission below,
        // so it has a pin but cannot be played.
        Array.ForEach(open, location => MissionManager.UnlockLocation(location, fireEvent: false));
        if (won is { } finished)
        {
            DataStorage.SaveCurrentMission(new MissionData { Location = finished, Seed = 1, Status = MissionStatus.Victory });
        }

        game.BootToMenu();
        // Without a locked location Czechia simply enters the list a second time.
        MissionConfig[] missions = [.. open.Append(k_Czechia).Append(locked ?? k_Czechia).Select(location => new MissionConfig { Location = location })];
        // This has to happen after the boot, when the manager exists, and before Enter opens the
        // map on the new list.
        typeof(MissionManager).GetField("m_Missions", BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(Scenes.Find<MissionManager>(), missions);
        PressEnter(game);
    }

    private static void PressEnter(GameDriver game)
    {
        game.PressKey(Key.Enter);
        // The pause lets the screen react and keeps the next press from being taken for a repeat.
        game.StepSeconds(0.6f);
    }

    private static void ClickPin(GameDriver game, MissionLocation location)
    {
        game.Click(Scenes.FindAll<MissionButton>().Single(pin => pin.Mission.Location == location).Require<Button>());
        game.StepSeconds(1);
    }

    private static void Surrender(GameDriver game)
    {
        game.Click("Surrender");
        game.Click("Confirm");
        game.StepSeconds(0.6f);
    }

    private static bool DragMovesMap(GameDriver game)
    {
        var before = Map.Map.Position;
        game.Drag(new Vector2(300, 400), new Vector2(400, 400));
        // The pointer travels 100 pixels to the right. Half of that is enough to count as
        // movement, which leaves room for the map to lag or stop at its edge.
        return Vector2.Distance(before, Map.Map.Position) > 50;
    }

    private static List<string> Clickable(GameDriver game) => [.. game.ClickableButtons().Select(button => button.Node.Name)];
}
