/*
 * Tests the colonel who speaks to the player in the main menu: which line comes when, how long it
 * stays and what clicks and keys do meanwhile. Triggers raised before or during a visit are
 * queued, and the menu plays them one after another. Most tests set up the records, boot to the
 * menu, wait for a line and compare its text or counter. What matters in the input tests is that a
 * press meant for a line never opens a screen or dialog behind it.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class ColonelTests
{
    /// <summary>
    /// Looked up anew at each use, because a revisit loads the menu again and an instance kept from
    /// before could be out of date.
    /// </summary>
    private static MainMenuDialogueManager Colonel => MainMenuDialogueManager.Instance;

    [Fact]
    public void HeWelcomesOnceLineByLineAndWaitsWhileAScreenIsOpen() => Scenario.Run(game =>
    {
        game.BootToMenu();
        Assert.Equal(I.T("MNU_STRT_1"), NextLine(game));
        game.Click("Bubble");
        // The first click only completes the line that is still appearing; it takes this second
        // one to go on to the next.
        game.Click("Bubble");
        Assert.Equal((I.T("MNU_STRT_2"), "2/9"), (NextLine(game), Colonel.CounterText.Text));
        Assert.Equal("Talking", Colonel.ColonelAnimation.State.GetCurrent(0)!.Animation.Name);

        // A screen opened while he speaks (here not by a click, which his line would take) keeps him waiting.
        Scenes.FindAll<Button>().Single(button => button.Node.Name == "MissionButton").Click();
        // Far longer than a line stays up by itself, so without the open screen the counter would
        // have moved on.
        game.StepSeconds(20);
        Assert.Equal("2/9", Colonel.CounterText.Text);

        Revisit(game);
        // The rest of the welcome is dropped on leaving and not taken up again at the next visit.
        Assert.False(Colonel.IsSomethingEnqueued || Colonel.IsSomethingShowing);
    });

    [Fact]
    public void TheFirstClickOrKeyFinishesTheLineAndTheNextGoesOnWithoutReachingTheMenu() => Scenario.Run(game =>
    {
        game.BootToMenu();
        NextLine(game);
        // Every way of input is tried on a line of its own and used twice: once to complete the
        // line and once to move on.
        foreach (var act in new Action[] { () => game.Click("Bubble"), () => game.PressKey(Key.Enter), () => game.PressKey(Key.Escape) })
        {
            var counter = Colonel.CounterText.Text;
            // Some words but not all are out, so there is still something for the first press to
            // complete.
            Assert.InRange(Colonel.ColonelText.MaxVisibleWords, 1, Colonel.ColonelText.WordCount - 1);
            act();
            Assert.Equal((counter, Colonel.ColonelText.WordCount), (Colonel.CounterText.Text, Colonel.ColonelText.MaxVisibleWords));
            // Just short of the roughly six seconds a complete line stays, so the line must still
            // be up and the second press is what ends it.
            game.StepSeconds(5);
            Assert.True(Colonel.IsSomethingShowing, "a finished line stays for its full time");
            act();
            NextLine(game);
            Assert.NotEqual(counter, Colonel.CounterText.Text);
            Assert.False(MainMenuScreen.Instance.IsSomeScreenOpen || ConfirmationDialog.Instance.IsOpen);
        }

        // A click on a button behind his line is taken by the line, as the first click and then as the next.
        var missions = Scenes.FindAll<Button>().Single(button => button.Node.Name == "MissionButton").UiRect.ScreenRect.Center;
        var before = Colonel.CounterText.Text;
        // Clicks at the button's place on the screen, so that the line in front has the chance to
        // take the click.
        game.ClickAt(missions);
        Assert.Equal((before, Colonel.ColonelText.WordCount), (Colonel.CounterText.Text, Colonel.ColonelText.MaxVisibleWords));
        game.ClickAt(missions);
        NextLine(game);
        Assert.NotEqual(before, Colonel.CounterText.Text);
        Assert.False(MainMenuScreen.Instance.IsSomeScreenOpen, "the click reached the button behind the line");
    });

    // He waits for headquarters to settle before his first line: what is pressed meanwhile must not open what lies behind him.
    [Fact]
    public void NoKeyOrClickReachesTheMenuWhileHisFirstLineIsDue() => Scenario.Run(game =>
    {
        game.BootToMenu();
        NextLine(game);
        var missions = Scenes.FindAll<Button>().Single(button => button.Node.Name == "MissionButton").UiRect.ScreenRect.Center;
        foreach (var act in new Action[] { () => game.PressKey(Key.Escape), () => game.PressKey(Key.Enter), () => game.ClickAt(missions) })
        {
            // Raised again for each kind of input, so that a line is due right after the menu has
            // loaded.
            MainMenuDialogueManager.TriggerEvent(DialogueTrigger.WinBoss, DialogueTriggerMode.MultipleTimes);
            Revisit(game);
            var acts = 0;
            // Presses without pause until he speaks. The loop can end only because the presses
            // themselves move the game on.
            for (; !Colonel.IsSomethingShowing; acts++)
            {
                act();
            }

            // Without at least one press before the line the test would prove nothing.
            Assert.True(acts > 0, "headquarters showed with his line already up");
            Assert.False(MainMenuScreen.Instance.IsSomeScreenOpen || ConfirmationDialog.Instance.IsOpen, "the menu took what was meant for him");
            // The early presses must not have been saved up to skip his first line either.
            Assert.StartsWith("1/", Colonel.CounterText.Text);
        }
    });

    // A line goes by its own time just as the player, whose pointer rests on a button behind it, clicks it away: that click was
    // aimed at the line and opens nothing; a click a moment later does.
    [Fact]
    public void AClickAsHisLineGoesByItselfReachesNothingBehindIt() => Scenario.Run(game =>
    {
        Prepare(DialogueTrigger.WinBoss);
        game.BootToMenu();
        NextLine(game);
        var missions = Scenes.FindAll<Button>().Single(button => button.Node.Name == "MissionButton").UiRect.ScreenRect.Center;
        // The pointer lies on the button before the line ends, so the click comes without any
        // movement.
        Input.State.PointerPosition = missions;
        game.StepUntil(() => !Colonel.IsSomethingShowing, "the line to end");
        game.ClickAt(missions);
        Assert.False(MainMenuScreen.Instance.IsSomeScreenOpen, "the click reached the button behind the line");

        // Shows that the block is short and that the button does work, without which the check
        // above could pass for the wrong reason.
        game.StepSeconds(0.8f);
        game.ClickAt(missions);
        Assert.True(MainMenuScreen.Instance.IsSomeScreenOpen);
    });

    // The pointer on its way to a button, Enter or Esc, just as the last line goes by its own time: each was meant for the line, so
    // nothing opens; the same a moment later does what it says.
    [Fact]
    public void WhatArrivesAsHisLastLineGoesByItselfIsKeptFromWhatLiesBehind()
    {
        Scenario.Run(game =>
        {
            Prepare();
            game.BootToMenu();
            var missions = Scenes.FindAll<Button>().Single(button => button.Node.Name == "MissionButton").UiRect.ScreenRect.Center;
            // Each act is paired with what it opens when nothing holds it back, so that the same
            // check can expect nothing at first and an opening later.
            var acts = new (string Name, Action Act, Func<bool> Opened)[]
            {
                ("a click on the way", () => MoveAndClick(game, missions), () => MainMenuScreen.Instance.IsSomeScreenOpen),
                ("Enter", () => game.PressKey(Key.Enter), () => MainMenuScreen.Instance.IsSomeScreenOpen),
                ("Esc", () => game.PressKey(Key.Escape), () => ConfirmationDialog.Instance.IsOpen),
            };
            foreach (var (name, act, opened) in acts)
            {
                MainMenuDialogueManager.TriggerEvent(DialogueTrigger.WinBoss, DialogueTriggerMode.MultipleTimes);
                // Loads the menu afresh, which also does away with a screen the previous act
                // opened; he would stay silent behind it.
                Revisit(game);
                NextLine(game);
                game.StepUntil(() => !Colonel.IsSomethingShowing, "the line to end", withinSeconds: 12);
                // Performed right after the line is gone, with no step between, when the press can
                // only have been meant for the line.
                act();
                Assert.False(opened(), $"{name} as the line went reached what lay behind it");

                game.StepSeconds(0.5f);
                act();
                Assert.True(opened(), $"{name} a moment later did nothing");
                if (ConfirmationDialog.Instance.IsOpen)
                {
                    ConfirmationDialog.Instance.Cancel();
                }
            }
        });

        static void MoveAndClick(GameDriver game, Vector2 target)
        {
            // Starts well away from the button and moves there for the click, unlike a pointer
            // that has been resting on it.
            Input.State.PointerPosition = target + new Vector2(-200, 120);
            game.Step();
            game.ClickAt(target);
        }
    }

    // Each line stays its full time once the whole of it can be read, however long it took to appear.
    [Fact]
    public void ALineIsOnShowForItsFullTimeFromWhenItStandsWhole() => Scenario.Run(game =>
    {
        game.BootToMenu();
        for (var i = 1; i <= 3; i++)
        {
            NextLine(game);
            var (line, counter) = (Colonel.ColonelText.Text, Colonel.CounterText.Text);
            Assert.Equal($"{i}/9", counter);
            game.StepUntil(() => Colonel.ColonelText.MaxVisibleWords == Colonel.ColonelText.WordCount, "the line to stand whole");
            // Together with the 0.4 seconds below this brackets the full time: the line must be
            // there after 5.8 seconds and gone after 6.2, counted from its last word.
            game.StepSeconds(5.8f);
            Assert.True(Colonel.IsSomethingShowing && Colonel.CounterText.Text == counter, $"{counter} went before it was read: {line}");
            game.StepSeconds(0.4f);
            // Either silence or the next line will do, as both mean that this one has gone.
            Assert.True(!Colonel.IsSomethingShowing || Colonel.CounterText.Text != counter, $"{counter} outstayed its time");
        }
    });

    [Fact]
    public void WhatWasRaisedInAMissionPlaysAtTheNextVisitOnly() => Scenario.Run(game =>
    {
        // The boss trigger is raised twice but must be heard once, and the portal trigger is
        // finished below before he can speak of it. That leaves two lines, the boss and then the
        // hero level.
        Prepare(DialogueTrigger.WinBoss, DialogueTrigger.WinBoss, DialogueTrigger.Portal1Unlocked, DialogueTrigger.NewHeroLevel);
        MainMenuDialogueManager.ForceFinishMainMenuDialogues([DialogueTrigger.Portal1Unlocked]);
        game.BootToMenu();
        Assert.Equal(I.T("MNU_MSV_Boss"), NextLine(game));

        game.StepUntil(() => !Colonel.IsSomethingShowing, "the line to end");
        game.StepSeconds(1.5f);
        // He pauses between two lines, so a second and a half after the first he must still be
        // silent.
        Assert.False(Colonel.IsSomethingShowing);
        Assert.Equal(I.T("MNU_LvlHero"), NextLine(game));
        Assert.False(Colonel.IsSomethingEnqueued);
        // What has been played must also be gone from the stored queue, or it would come again at
        // the next visit.
        Assert.Empty(DataStorage.LoadDialogueData().Queued);
    });

    [Fact]
    public void TheClosingMonologueSilencesTheRestAndIgnoresTheOption() => Scenario.Run(game =>
    {
        // The closing trigger is raised last and still has to be spoken first.
        Prepare(DialogueTrigger.WinFinalBossStage3, DialogueTrigger.GameEnd);
        // Must follow the preparation, which switches the option on.
        Options.SpeechBubblesInMenuEnabled = false;
        game.BootToMenu();

        Assert.Equal(I.T("MNU_END_1"), NextLine(game));
        Assert.True(Colonel.GameEndMonologueTriggered);
    });

    [Fact]
    public void AHintIsNotRepeatedWithinThreeMinutes() => Scenario.Run(game =>
    {
        Prepare();
        game.BootToMenu();
        // Offers the hint once a second and stops at the first second in which he says it, so the
        // argument is the longest time to wait.
        bool Hinted(float seconds) => Enumerable.Range(0, (int)seconds).Any(_ =>
        {
            MainMenuDialogueManager.AddTransientTriggerToRandomPool(DialogueTrigger.LowGems);
            game.StepSeconds(1);
            return Colonel.IsSomethingShowing && Colonel.ColonelText.Text == I.T("MNU_LowGems");
        });

        Assert.True(Hinted(40));

        // Past the hint's own time, which runs from when the whole of it stands.
        game.StepSeconds(9);
        // 9 and 165 seconds make 174, still inside the three minutes; the next 20 reach 194 and so
        // take in the moment when the hint is allowed again.
        Assert.False(Hinted(165));
        Assert.True(Hinted(20));
    });

    [Fact]
    public void AHintThatIsTakenBackHalfSaidLeavesHimSilent() => Scenario.Run(game =>
    {
        Prepare();
        game.BootToMenu();
        MainMenuDialogueManager.TriggerEvent(DialogueTrigger.HintUnlockHeroes, DialogueTriggerMode.Transient);
        Assert.Equal(I.T("MNU_HrRcm01"), NextLine(game));

        MainMenuDialogueManager.WithdrawHint(DialogueTrigger.HintUnlockHeroes);
        // Longer than a line would stay, and he must be back in his idle animation, not left
        // talking without words.
        game.StepSeconds(7);
        Assert.Equal((false, "Idle1"), (Colonel.IsSomethingShowing, Colonel.ColonelAnimation.State.GetCurrent(0)!.Animation.Name));
    });

    /// <summary>
    /// Without an end time no research is running, so he suggests starting one. An end 60 minutes
    /// ahead brings the hint to speed it up, and one a minute ago the hint to apply it. At level 99
    /// he speaks of selling the trophies instead.
    /// </summary>
    [Theory]
    [InlineData(0, null, "MNU_ResPos")]
    [InlineData(0, 60, "MNU_ResSpd")]
    [InlineData(0, -1, "MNU_ResApl")]
    [InlineData(1, null, "MNU_ResPos")]
    [InlineData(99, null, "MNU_TrphSell")]
    public void HeHintsAtWhatWaitsInTheLab(int level, int? minutesLeft, string hint) => Scenario.Run(game =>
    {
        Prepare();
        // No minutes given is stored as 0, which stands for no research under way.
        var end = minutesLeft is { } minutes ? GameClock.Now.AddMinutes(minutes).Ticks : 0;
        DataStorage.SaveEnemyState(new() { Id = EnemyId.FoFo_Rat_L1, KillCount = 3, ResearchLevel = level, ResearchEndTime = end });
        game.BootToMenu();
        // Other hints could come up first, so they are withdrawn and just those about the lab
        // remain.
        foreach (var other in Enum.GetValues<DialogueTrigger>().Where(IsNotAboutTheLab))
        {
            MainMenuDialogueManager.WithdrawHint(other);
        }

        game.StepUntil(() => Colonel.IsSomethingShowing, "a hint");
        Assert.Equal(I.T(hint), Colonel.ColonelText.Text);
    });

    /// <summary>
    /// In neither record do the two lists have the same length, and both hold entries that must be
    /// dropped. Only the boss line may survive. The second record must also bring up a notice of
    /// the damage.
    /// </summary>
    [Theory]
    [InlineData("""{ "Queued": [999, 21, 43], "Modes": [1, 1], "Finished": [0] }""", false)]
    [InlineData("""{ "Queued": [43, -1, 21], "Modes": [7, 0, 1, 1], "Finished": [0] }""", true)]
    public void DamagedStoredEntriesAreDropped(string record, bool isImpossible) => Scenario.Run(game =>
    {
        // Written before the boot, so that the menu finds the damaged record when it loads.
        DataFolder.Records.WriteText("dialogs.json", record);
        game.BootToMenu();
        if (isImpossible)
        {
            game.StepUntil(() => ConfirmationDialog.Instance.IsOpen, "the notice of the damage");
            // The notice has to be closed first, since he waits while something is open.
            game.Click("Answers/Cancel");
        }

        Assert.Equal(I.T("MNU_MSV_Boss"), NextLine(game));
        Assert.Empty(DataStorage.LoadDialogueData().Queued);
    });

    /// <summary>
    /// Sets up a player who is past the welcome and raises the given triggers as if in a mission.
    /// To be called before the boot, so that the triggers are already waiting when the menu loads.
    /// </summary>
    private static void Prepare(params DialogueTrigger[] raised)
    {
        TourRecords.Veteran();
        Options.SpeechBubblesInMenuEnabled = true;
        Array.ForEach(raised, trigger => MainMenuDialogueManager.TriggerEvent(trigger, DialogueTriggerMode.MultipleTimes));
    }

    /// <summary>
    /// Relies on the order of the enum: whatever lies from the trophies hint to the speed-up hint
    /// counts as being about the lab, so a trigger inserted between them would no longer be
    /// withdrawn.
    /// </summary>
    private static bool IsNotAboutTheLab(DialogueTrigger trigger) =>
        trigger is < DialogueTrigger.HintTrophies or > DialogueTrigger.HintSpeedUpResearch;

    /// <summary>
    /// Waits up to 3 seconds for him to speak and returns the text in full, even if only some words
    /// are visible yet. If a line is already up it returns that one at once, so to get the next,
    /// the current one must have been ended first.
    /// </summary>
    private static string NextLine(GameDriver game)
    {
        game.StepUntil(() => Colonel.IsSomethingShowing, "the colonel to speak", withinSeconds: 3);
        return Colonel.ColonelText.Text;
    }

    /// <summary>
    /// Leaves the menu and enters it again, returning only when the new one is ready to be
    /// examined.
    /// </summary>
    private static void Revisit(GameDriver game)
    {
        LevelManager.LoadMainMenu();
        game.WaitForMenu();
    }
}
