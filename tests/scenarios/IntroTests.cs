/*
 * Runs the intro from the loader to the main menu, whole or skipped at several moments, and checks
 * what the player sees, what is logged and where the heroes walk. StartIntro loads the scene and
 * attaches checks that then run with the frames, and TapThrough taps the briefings away until a
 * given moment. ShownLine and Analytics turn the dialogue and the log into plain strings to
 * compare. PlayTheWholeIntro prints the heroes' path, and that printed text is the result of its
 * scenario.
 */
using System.Globalization;

namespace Kestrelvane.Duskwarden.Tests;

public sealed class IntroTests
{
    [Fact]
    public void AFirstStartPlaysTheWholeIntroAndTheNextStartOpensHeadquarters()
    {
        using var data = new TemporaryFolder();
        using var other = new TemporaryFolder();

        // The method returns nothing: the text it writes to the console comes back from
        // Scenario.Run as the walk.
        var walk = Scenario.Run(PlayTheWholeIntro, data.Path);
        Scenario.Run(
            game =>
            {
                Scenes.Load(SceneNames.Loader);
                game.Step();
                // Waiting for either outcome lets a wrongly repeated intro fail at the assertion
                // below, and not as a wait that ran out.
                game.StepUntil(() => IntroManager.Exists || Scenes.ActiveName == SceneNames.MainMenu, "the intro or the menu");
                Assert.False(IntroManager.Exists);
                game.WaitForMenu();
            },
            data.Path);

        // The recording walks the heroes along the same places on every run.
        Assert.True(walk.Split('\n').Length > 50, walk);
        // The second recording needs a folder of its own, because the first has already seen the
        // intro and would go straight to the menu.
        Assert.Equal(walk, Scenario.Run(PlayTheWholeIntro, other.Path));
    }

    [Theory]
    [InlineData("the second briefing", false)]
    [InlineData("the second briefing", true)]
    [InlineData("the walk", false)]
    [InlineData("the darkness", true)]
    public void SkippingGoesStraightToHeadquartersAndSaysSo(string moment, bool byBackKey) => Scenario.Run(game =>
    {
        var intro = StartIntro(game);
        // "the darkness" has no arm of its own and takes the last one: the recorded walk is over
        // and the light has sunk below half.
        Func<bool> reached = moment switch
        {
            "the second briefing" => () => intro.SkipButton.Node.IsActive,
            "the walk" => () => Game.Instance.HeroManager.HeroesLanded && ShownLine() is not null,
            _ => () => intro.Require<GameplayRecordingPlayer>().Finished && Game.Instance.Light.Intensity < 0.5f,
        };

        TapThrough(game, intro, reached);
        Assert.True(intro.SkipButton.Node.IsActive);
        if (byBackKey)
        {
            game.PressKey(Key.Escape);
        }
        else
        {
            game.Click(intro.SkipButton);
        }

        game.WaitForMenu();

        // The skip is logged between the start and the visit to the menu. A full run logs only the
        // other two.
        Assert.Equal(["CutsceneStart intro", "CutsceneSkip intro", "ScreenVisit MainMenu"], Analytics());
        // Leaving early must not leave the sound turned down.
        Assert.Equal(1, Mixer.MasterVolume);
    });

    [Fact]
    public void ATapWhileABriefingTypesShowsItWholeAndOnlyTheNextTapClosesIt() => Scenario.Run(game =>
    {
        var intro = StartIntro(game);
        // Two visible words mean that the text is still being typed, which is the state in which
        // the first tap has to complete it and not close it.
        game.StepUntil(() => !LoadingScreen.IsVisible && intro.BottomText.MaxVisibleWords == 2, "the first words");
        var first = intro.BottomText.Text;

        game.PressKey(Key.Enter);
        game.Step();
        Assert.Equal(intro.BottomText.WordCount, intro.BottomText.MaxVisibleWords);

        // The second of waiting shows that the completed text stays until the player taps again.
        game.StepSeconds(1);
        Assert.True(intro.BottomStripe.IsActive);
        Assert.Equal(first, intro.BottomText.Text);

        game.PressKey(Key.Enter);
        game.StepSeconds(0.2f);
        Assert.NotEqual(first, intro.BottomText.Text);
        // The next text must start from its beginning: after 0.2 seconds no more than three words
        // may be out.
        Assert.InRange(intro.BottomText.MaxVisibleWords, 0, 3);
    });

    [Fact]
    public void TheYardTakesItsFloorMarksAndLandscapeAwayDuringTheBriefingAndBackForTheLanding() => Scenario.Run(game =>
    {
        var intro = StartIntro(game);
        List<SpriteScatter> scatters = [.. intro.Environment.GetAllInChildren<SpriteScatter>()];
        Assert.Equal(["Marks", "Surroundings"], scatters.Select(scatter => scatter.Node.Name).Order());
        // Even the right edge lies beyond -900, so no part of either scatter is left around the
        // origin, where the yard stands. The check after the landing expects the origin to be
        // inside the bounds again.
        Assert.All(scatters, scatter => Assert.True(scatter.Bounds.Max.X < -900, $"{scatter.Node.Name} is left in the yard's place"));

        TapThrough(game, intro, () => Game.Instance.HeroManager.HeroesLanded);
        Assert.All(scatters, scatter => Assert.True(scatter.Bounds.Contains(Vector2.Zero), $"{scatter.Node.Name} is not back"));
    });

    private static void PlayTheWholeIntro(GameDriver game)
    {
        var intro = StartIntro(game);
        Assert.False(intro.SkipButton.Node.IsActive);

        var heroes = Game.Instance.HeroManager;
        List<string> lines = [];
        List<string> places = [];
        var frames = 0;
        var player = intro.Require<GameplayRecordingPlayer>();
        Vector2[]? last = null;
        var longestStride = 0f;
        // The recorder must be attached before TapThrough begins to step the game, or the first
        // lines would be missed.
        game.Stepped += () =>
        {
            // A walk made for other legs than the heroes' would leave them behind or ahead of it, and each checkpoint pull them back.
            if (heroes.HeroesLanded && !player.Finished)
            {
                Vector2[] now = [.. heroes.BothHeroes.Select(hero => hero.Position)];
                // Compares each hero with his own place one frame before. The first frame has no
                // predecessor and counts as 0.
                longestStride = Math.Max(longestStride, last is null ? 0 : now.Zip(last, Vector2.Distance).Max());
                last = now;
            }

            // A line stays up for many frames but is noted once, when it differs from the last one
            // noted.
            if (ShownLine() is { } line && (lines.Count == 0 || lines[^1] != line))
            {
                lines.Add(line);
            }

            // The counter moves only after the landing, because && stops before it until then.
            // Places are therefore taken on frames 0, 30, 60 from the landing, however long the
            // briefings lasted. Three decimals and the invariant culture make the text comparable
            // between runs.
            if (heroes.HeroesLanded && frames++ % 30 == 0)
            {
                places.Add(string.Join(' ', heroes.BothHeroes.Select(hero => hero.Position.ToString("F3", CultureInfo.InvariantCulture))));
            }
        };

        TapThrough(game, intro, () => Scenes.ActiveName == SceneNames.MainMenu, withinSeconds: 150);
        game.WaitForMenu();

        // Eleven lines, Tang's and Replay's by turns; the heroes lost nothing and the game could not be paused on the way.
        Assert.Equal(11, lines.Count);
        Assert.Equal([.. Enumerable.Range(0, 11).Select(i => i % 2 == 0 ? "Right" : "Left")], lines.Select(line => line.Split(':')[0]));
        Assert.Equal(["CutsceneStart intro", "ScreenVisit MainMenu"], Analytics());
        Assert.Equal((1, 0), (Mixer.MasterVolume, DataStorage.LoadCurrencyState().Coins));
        Assert.InRange(longestStride, 0, 0.2f);
        // This output is what the caller compares between two runs, so anything else printed here
        // would become part of the walk.
        Console.Write(string.Join('\n', places));
    }

    private static IntroMission StartIntro(GameDriver game)
    {
        Scenes.Load(SceneNames.Loader);
        game.StepUntil(() => IntroManager.Exists, "the intro");
        var intro = (IntroMission)IntroManager.Instance;
        // These checks stay attached for the rest of the scenario: from the moment the heroes are
        // spawned, a single frame with lost health or a possible pause fails the test.
        game.Stepped += () =>
        {
            if (Game.Exists && Game.Instance.HeroManager.HeroesSpawned)
            {
                Assert.False(Game.Instance.CanPause);
                Assert.All(Game.Instance.HeroManager.BothHeroes, hero => Assert.Equal(hero.Require<Health>().MaxValue, hero.Require<Health>().Value));
            }
        };
        return intro;
    }

    /// <summary>Taps each briefing text away once it is typed out, until the moment comes.</summary>
    private static void TapThrough(GameDriver game, IntroMission intro, Func<bool> moment, float withinSeconds = 90) => game.StepUntil(
        () =>
        {
            if (moment())
            {
                return true;
            }

            // The intro may already be destroyed when its scene gives way to the menu, so that is
            // asked first. A tap before the last word would only complete the text.
            if (intro.IsAlive() && intro.BottomStripe.IsActive && intro.BottomText.MaxVisibleWords >= intro.BottomText.WordCount)
            {
                game.PressKey(Key.Enter);
            }

            // The moment is asked for again because the tap itself may have brought it about.
            return moment();
        },
        "the moment",
        withinSeconds);

    /// <summary>
    /// Gives the side and the text of the line on screen, such as "Right:" and the words, or null
    /// when nobody speaks. Callers split at the first colon to get the side back. The right side
    /// wins if both are up.
    /// </summary>
    private static string? ShownLine()
    {
        if (!DialogueManager.Exists)
        {
            return null;
        }

        var dialogues = DialogueManager.Instance;
        return dialogues.Right.Node.ActiveSelf ? $"Right:{dialogues.RightText.Text}"
            : dialogues.Left.Node.ActiveSelf ? $"Left:{dialogues.LeftText.Text}"
            : null;
    }

    /// <summary>
    /// Keeps the second and third word of each log line and drops the first and anything later, so
    /// "x CutsceneStart intro" becomes "CutsceneStart intro". A line with fewer than three words
    /// would throw.
    /// </summary>
    private static string[] Analytics() =>
        [.. DataFolder.Services.ReadText("analytics.log").Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.Split(' ')[1..3]).Select(words => string.Join(' ', words))];
}
