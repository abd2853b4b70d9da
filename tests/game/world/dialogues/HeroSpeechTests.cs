/*
 * Plays the two heroes' in-game speech in a stepped game and checks which line shows, where its
 * bubble stands and what is saved. Start sets up the arena and lets a chosen span of silence pass,
 * because some remarks depend on how long nobody has spoken. A test then provokes speech through
 * props, triggers, damage or direct calls on the shared DialogueManager, steps the game so that
 * this takes effect, and reads the result through Said or the bubble's rectangle. The last test
 * needs no arena: it compares the text keys HeroLines can build with the keys I18n holds.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class HeroSpeechTests
{
    private static DialogueManager Speech => DialogueManager.Instance;

    /// <summary>
    /// Null stands for silence, so a test can tell it from any text. The left bubble is asked
    /// first, so its text would win if both were active.
    /// </summary>
    private static string? Said => !Speech.IsShowing ? null : (Speech.Left.Node.IsActive ? Speech.LeftText : Speech.RightText).Text;

    [Fact]
    public void EachSideRemarksOnAPropOnceInALifetimeAndOnlyAfterASilence() => Scenario.Run(game =>
    {
        // Keys with MISH1 belong to the left hero and those with MISH2 to the right one, as the
        // speakers in these tests show.
        var arena = Start(game, silence: 10);

        Content.Load<Template>("objects/wire/wire").Instantiate(arena.Left.Position - new Vector2(0.5f, 0));
        // With the wire half a unit from the left hero and the right hero moved six units off, the
        // first remark has to be the left one's.
        arena.Right.Node.Position += new Vector2(6, 0);
        game.StepUntil(() => Said != null, "the remark", withinSeconds: 1);
        Assert.Equal(I.T("MISH1_FoFoBrWir"), Said);
        // This comes right after a remark, so it must neither speak nor be recorded: the saved
        // list for the right hero ends with a single entry, the same number as the left one's.
        DialogueManager.Trigger(InGameDialogueTrigger.Mine, arena.Right.Node, 3);
        game.StepSeconds(8);

        // The left hero is asked first but has already used up this remark, so the line must come
        // from the right hero. After that neither side has one left for barbed wire.
        DialogueManager.Trigger(InGameDialogueTrigger.BarbedWire, arena.Left.Node, 3);
        DialogueManager.Trigger(InGameDialogueTrigger.BarbedWire, arena.Right.Node, 3);
        game.Step();
        Assert.Equal(I.T("MISH2_FoFoBrWir"), Said);
        Assert.False(DialogueManager.CanEitherSideTrigger(InGameDialogueTrigger.BarbedWire));

        // The file is read straight after the node is deactivated, with no step between, so
        // deactivating it must already have written the data.
        Speech.Node.SetActive(false);
        Assert.Equal("""{"Left":[1],"Right":[1],"Seen":[]}""", File.ReadAllText(DataStorage.FilePath("gdialogues")));
    });

    [Theory]
    [InlineData(0.6f, 40, null)]
    [InlineData(0.15f, 20, null)]
    [InlineData(0.15f, 40, "MISH1_undr20HP")]
    [InlineData(0.05f, 40, "MISH1_undr50HP")]
    public void AHurtHeroComplainsOnlyAfterALongSilence(float healthLeft, float silence, string? key) => Scenario.Run(game =>
    {
        // The rows differ in one thing at a time: at 0.15 health the hero is silent after 20
        // seconds and complains after 40, while at 0.6 even 40 seconds bring nothing.
        var health = Start(game, silence).Left.Require<Health>();

        // The cast drops the fraction of a hit point, so the hero is left with the given share of
        // health or slightly more, never less.
        health.TakeDamage((int)(health.MaxValue * (1 - healthLeft)), null);
        game.Step();

        Assert.Equal(key == null ? null : I.T(key), Said);
    });

    [Fact]
    public void OnlyTheFirstNewKindOfAMissionIsAnnouncedAndRemembered() => Scenario.Run(game =>
    {
        var arena = Start(game, silence: 10);
        // The kind is new to the heroes, and the right one cries out, being nearer to where
        // AddEnemy puts it.
        var rat = AddEnemy(EnemyId.FoFo_Rat_L1);
        game.StepUntil(() => Said == I.T("MISH2_NewEnm"), "the nearer hero's cry", withinSeconds: 2);

        // A second new kind in the same mission. It must raise no cry, and it must be missing from
        // the saved list at the end.
        AddEnemy(EnemyId.FoFo_Zombie_L1);
        // Damage equal to its current value kills the rat, and passing the left node credits that
        // hero, so the boast carries the left key.
        rat.TakeDamage(rat.Value, arena.Left.Node);
        game.StepUntil(() => Said == I.T("MISH1_NewEnmKll"), "the killer's boast", withinSeconds: 5);

        Speech.Node.SetActive(false);
        Assert.Equal([(int)EnemyId.FoFo_Rat_L1], DataStorage.LoadInGameDialogueData().Seen);
    });

    [Fact]
    public void LinesQueueFreezeInPauseCanBeSkippedAndEndWithTheVictory() => Scenario.Run(game =>
    {
        var arena = Start(game, silence: 10);
        // Three lines are asked for within one frame. They must show one after another, so the
        // left one opens first and the others wait.
        Speech.OnBossSeen(arena.Left.Node);
        Speech.OnBossSeen(arena.Right.Node);
        Speech.OnBossKilled();
        game.Step();
        // Text is revealed word by word: one word after the first step and two to five after
        // another 0.3 seconds.
        Assert.Equal(1, Speech.LeftText.MaxVisibleWords);
        game.StepSeconds(0.3f);
        var words = Speech.LeftText.MaxVisibleWords;
        Assert.InRange(words, 2, 5);

        // The first Escape pauses and the second resumes. Six seconds pass between them, yet at
        // most two more words may appear, which leaves room for the steps around the key presses.
        game.PressKey(Key.Escape);
        game.StepSeconds(6);
        game.PressKey(Key.Escape);
        Assert.InRange(Speech.LeftText.MaxVisibleWords, words, words + 2);
        // A click on the balloon ends the line early, so the next one in the queue shows after a
        // single step.
        game.Click("LeftBubble/Balloon");
        game.Step();
        Assert.Equal(I.T("MISH2_SeeBoss"), Said);

        Speech.OnVictory(MissionPrimaryGoal.KillAll);
        // A boss line asked for after the victory must not follow it, nor may the one still queued
        // from before. The victory line is still up at 5.3 seconds and nothing is at 5.8, so
        // either leftover would show here.
        Speech.OnBossKilled();
        game.StepSeconds(5.3f);
        // Either hero may speak the victory line, so both keys are accepted.
        Assert.Contains(Said, new[] { I.T("MISH1_VctrKillAll"), I.T("MISH2_VctrKillAll") });
        game.StepSeconds(0.5f);
        Assert.Null(Said);
    });

    [Fact]
    public void WithBubblesOffOnlyForcedLinesShow() => Scenario.Run(game =>
    {
        Options.SpeechBubblesInGameEnabled = false;
        var arena = Start(game, silence: 2);

        // This unforced line is asked for first. It must not hold up the forced one behind it,
        // which has to show within three steps.
        Speech.OnBossSeen(arena.Left.Node);
        Speech.Enqueue(HeroSide.Right, "Forced", duration: 2, forceShow: true);
        game.Step(3);

        Assert.Equal("Forced", Said);
    });

    [Theory]
    [InlineData(HeroSide.Left)]
    [InlineData(HeroSide.Right)]
    public void ABubbleOpensAtTheFootWhenAnEnemyStandsUnderItsCornerTurnsSeeThroughOverOneThatComesUnderAndMovesOnceItStays(HeroSide side) =>
        Scenario.Run(game =>
        {
            // The heroes side by side in the middle, clear of both corners of a side.
            var arena = Start(game, silence: 0);
            arena.Right.Node.Position = arena.Left.Node.Position + new Vector2(0.8f, 0);
            game.StepSeconds(1);
            var bubble = side == HeroSide.Left ? Speech.Left : Speech.Right;
            var rect = UiRect.Of(bubble.Node);
            var balloon = bubble.Node.Find("Balloon")!.Require<Image>();
            var line = side == HeroSide.Left ? Speech.LeftText : Speech.RightText;
            var camera = Camera.Main!;

            // A first line with nothing underneath tells where the bubble stands by default. That
            // rectangle is the reference for the rest of the test.
            Speech.ForceShowText(side, HeroId.Rambo02, "Quiet out here.", 4.5f, forceShow: true);
            game.StepSeconds(0.5f);
            var top = rect.ScreenRect;
            // Screen Y grows upward, so a centre above half the height means the upper half.
            Assert.True(top.Center.Y > Screen.Height / 2, $"{top} is not in its top corner");
            // The bubble is closed before the zombie arrives, so the next line has to open anew
            // and choose its place with the enemy already there.
            Speech.HideAll();

            // A figure whose middle is under the corner, which stands there for the test.
            var zombie = Content.Load<Template>("enemies/zombie/zombie").Instantiate(camera.ScreenToWorld(top.Center));
            zombie.Require<EnemyMovement>().Enabled = false;
            game.Step();
            Speech.ForceShowText(side, HeroId.Rambo02, "Behind you!", 4.5f, forceShow: true);
            game.StepSeconds(0.5f);
            var foot = rect.ScreenRect;
            Assert.True(foot.Center.Y < Screen.Height / 2, $"{foot} still hides the enemy");
            Assert.Equal(1, balloon.Alpha);

            // One that only passes under it leaves it where it is, see-through.
            zombie.Position = camera.ScreenToWorld(foot.Center);
            game.StepSeconds(0.5f);
            // Half a second with an enemy underneath is too short to make the bubble move, so the
            // rectangle must be exactly the same.
            Assert.Equal(foot, rect.ScreenRect);
            Assert.InRange(balloon.Alpha, 0, 0.5f);
            // The balloon alone fades. The text and the bubble as a whole stay opaque so the line
            // remains readable; a bubble without a CanvasGroup counts as 1.
            Assert.Equal((1f, 1f), (line.Alpha, bubble.Node.Get<CanvasGroup>()?.Alpha ?? 1));

            // Thirty units above the middle of the view the zombie is clear of the bubble, so the
            // balloon must turn opaque again.
            zombie.Position = camera.ScreenToWorld(new Vector2(Screen.Width / 2, Screen.Height / 2)) + new Vector2(0, 30);
            game.StepSeconds(0.5f);
            Assert.Equal(1, balloon.Alpha);

            // One that stays moves it once to a place that is free, here its corner at the top again; the next stays under it,
            // and the bubble only turns see-through. Each stands still for the test, or it would walk off toward the heroes.
            var next = Content.Load<Template>("enemies/zombie/zombie").Instantiate(camera.ScreenToWorld(new Vector2(Screen.Width / 2, 0)));
            // Sets the figure back in place before each of 36 steps, which is long enough here for
            // the bubble to move and its fade to settle. The position lies 0.8 units below the
            // centre of the rectangle.
            void Stand(Node figure, Rect under)
            {
                for (var i = 0; i < 36; i++)
                {
                    figure.Position = camera.ScreenToWorld(under.Center) - new Vector2(0, 0.8f);
                    game.Step();
                }
            }

            Stand(zombie, foot);
            var moved = rect.ScreenRect;
            // The first zombie has left the top corner, so the bubble goes back to exactly the
            // rectangle it had at the start.
            Assert.Equal(top, moved);
            Assert.Equal(1, balloon.Alpha);
            // The bubble has already moved once during this line, so the second zombie can only
            // make it fade. The first one still stands at the foot, its movement being off.
            Stand(next, moved);
            Assert.Equal(moved, rect.ScreenRect);
            Assert.InRange(balloon.Alpha, 0, 0.5f);
        });

    // What the heroes talk of so often, an idol and its charge, or a kit lying there, is as much in the way of a bubble as an enemy.
    [Theory]
    [InlineData("locations/czechia/props#idol", 1.2f)]
    [InlineData("objects/pickups/items#health-pack", 0.3f)]
    public void ABubbleOpensClearOfAnIdolOrAPickupUnderItsCorner(string thing, float below) => Scenario.Run(game =>
    {
        var arena = Start(game, silence: 0);
        arena.Right.Node.Position = arena.Left.Node.Position + new Vector2(0.8f, 0);
        game.StepSeconds(1);
        var rect = UiRect.Of(Speech.Right.Node);
        // Shown once with nothing in the way to learn the default corner, then hidden so that the
        // second line picks its place afresh.
        Speech.ForceShowText(HeroSide.Right, HeroId.Scully01, "Quiet out here.", 4.5f, forceShow: true);
        game.StepSeconds(0.5f);
        var corner = rect.ScreenRect;
        Speech.HideAll();

        // The origin is set below the centre of the corner by an amount suited to each thing, 1.2
        // units for the idol and 0.3 for the health pack.
        Content.Load<Template>(thing).Instantiate(Camera.Main!.ScreenToWorld(corner.Center) - new Vector2(0, below));
        game.Step();
        Speech.ForceShowText(HeroSide.Right, HeroId.Scully01, "Look at that.", 4.5f, forceShow: true);
        game.StepSeconds(0.5f);
        // Any other place will do; the test does not say which.
        Assert.NotEqual(corner, rect.ScreenRect);
    });

    // With the pointer the sticks and the buttons beside them stand out in full, and a bubble sent to the foot must clear them.
    [Fact]
    public void ABubbleAtTheFootClearsTheSticksWhileThePointerSteers() => Scenario.Run(game =>
    {
        var arena = Start(game, silence: 0);
        arena.Right.Node.Position = arena.Left.Node.Position + new Vector2(0.8f, 0);
        var controls = Game.Instance.HeroesController;
        var stick = controls.LeftJoystick.Require<UiRect>();
        // Dragging the stick makes the pointer the way of steering, which brings the sticks up
        // before the bubble has to find its place.
        game.Drag(stick.ScreenRect.Center, stick.ScreenRect.Center + new Vector2(0, 4), frames: 10);
        game.StepSeconds(1);

        var rect = UiRect.Of(Speech.Left.Node);
        Speech.ForceShowText(HeroSide.Left, HeroId.Rambo02, "Quiet out here.", 4.5f, forceShow: true);
        game.StepSeconds(0.5f);
        // The zombie is placed while the first line is still up, because its position comes from
        // the bubble's current rectangle. Hiding comes after that.
        var zombie = Content.Load<Template>("enemies/zombie/zombie").Instantiate(Camera.Main!.ScreenToWorld(rect.ScreenRect.Center));
        zombie.Require<EnemyMovement>().Enabled = false;
        Speech.HideAll();
        game.Step();
        Speech.ForceShowText(HeroSide.Left, HeroId.Rambo02, "Behind you!", 4.5f, forceShow: true);
        game.StepSeconds(0.5f);

        var foot = rect.ScreenRect;
        Assert.True(foot.Center.Y < Screen.Height / 2, $"{foot} still hides the enemy");
        // The follow button is made of several rectangles, so their union is what the bubble must
        // clear. Aggregate throws on an empty list, so the button needs at least one.
        var follow = controls.FollowLeftButton.Node.GetAllInChildren<UiRect>().Select(part => part.ScreenRect).Aggregate((a, b) => a.Union(b));
        Assert.False(foot.Overlaps(stick.ScreenRect) || foot.Overlaps(follow), $"{foot} lies over the stick or the follow button");

        // Keys put the sticks away, and the bubble goes down to where they stood; the pointer brings both back up.
        game.PressKey(Key.D);
        game.Step();
        Assert.True(rect.ScreenRect.Y < foot.Y, "the bubble stayed up with the sticks away");
        game.Drag(stick.ScreenRect.Center, stick.ScreenRect.Center + new Vector2(0, 4), frames: 10);
        // Once the sticks return, the bubble must be back on exactly the spot it took at first.
        Assert.Equal(foot, rect.ScreenRect);
    });

    [Fact]
    public void BothSidesHaveWordsForEveryCode() => Scenario.Run(_ =>
    {
        // Collects the codes the heroes can be asked to speak. Some entries may be null, for a
        // value without words. Each hint has two variants, so a code X gives X1 and X2.
        // KillFinalBoss is left out of the goal starts, while each final boss stage is asked for
        // its own.
        string?[] codes =
        [
            .. Enum.GetValues<InGameDialogueTrigger>().Select(HeroLines.About),
            .. Enum.GetValues<TaskHintType>().SelectMany(type => new[] { HeroLines.Hint(type) + 1, HeroLines.Hint(type) + 2 }),
            .. Enum.GetValues<MissionPrimaryGoal>().Except([MissionPrimaryGoal.KillFinalBoss]).Select(HeroLines.Start),
            .. Enum.GetValues<MissionPrimaryGoal>().Select(HeroLines.Victory),
            .. Enum.GetValues<MissionLocation>().Select(HeroLines.Start),
            .. Enum.GetValues<FinalBossDevelopmentStage>().Select(HeroLines.Start),
            .. "CnsLow DropNotHurt DropWait BossKill Reload MIAFlwng TooMnEn ScsRmgEn1 ScsRmgEn2 ScsDrOpn1 ScsDrOpn2 BuffPsbl".Split(),
        ];

        // OfType drops the nulls, and each remaining code becomes one key per side.
        var keys = codes.OfType<string>().SelectMany(code => Enum.GetValues<HeroSide>().Select(side => HeroLines.KeyOf(side, code)));

        // Except keeps the keys that have no text, so a failure names exactly the missing ones.
        Assert.Empty(keys.Except(I18n.Fields.Keys));
    });

    /// <summary>
    /// Builds a bare enemy without brain or picture, 25 units to the right. The holder gets its
    /// kind before Health is added, so the identity is already there by then. Health is returned so
    /// that a test can kill the enemy.
    /// </summary>
    private static Health AddEnemy(EnemyId kind)
    {
        var enemy = new Node("Enemy") { Position = new Vector2(25, 0), Layer = LayerMask.IndexOf("Enemies") };
        enemy.Add<EnemyIdHolder>(holder => holder.Enemy = kind);
        return enemy.Add<Health>();
    }

    /// <summary>
    /// The tour records are set before the arena starts. The silence is real game time, stepped
    /// through with nothing provoked by the test, so a larger value makes more remarks possible.
    /// </summary>
    private static Arena Start(GameDriver game, float silence)
    {
        TourRecords.Veteran();
        var arena = Arena.Start(game);
        game.StepSeconds(silence);
        return arena;
    }
}
