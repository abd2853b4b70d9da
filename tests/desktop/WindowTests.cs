/*
 * Tests the desktop program in two ways. Most tests build a scene in this process through
 * Scenario.Run, save a screenshot in a temporary folder and read its pixels, while others launch
 * the program with Start and judge its exit code and error output through Finish. Typist sends
 * real input with xdotool while a game loop runs. WorldToScreen counts y from the bottom and a
 * picture counts rows from the top, so every sampled row is the picture's height minus y.
 */
using System.Diagnostics;
using Kestrelvane.Duskwarden.Desktop;
using SkiaSharp;

namespace Kestrelvane.Duskwarden.Tests;

/// <summary>The real window, on the one virtual screen of a test run.</summary>
[Collection(WindowFactAttribute.Collection)]
public sealed class WindowTests
{
    /// <summary>
    /// Not null in a WindowFact, which is skipped when the variable is missing or empty.
    /// </summary>
    private static string Display => Environment.GetEnvironmentVariable("DISPLAY")!;

    [WindowFact]
    public void TintOverlayMaskAndLightReachTheScreen() => Scenario.Run(game =>
    {
        // The dots stand 2 units apart at height 2, from x -6 to 4. Colors samples those same six
        // places, so a dot that moves needs its sample moved too.
        SpriteRenderer Dot(float x, Color color) => new Node("Dot") { Position = new Vector2(x, 2) }
            .Add<SpriteRenderer>(dot => (dot.Sprite, dot.Color) = (BuiltInSprites.Dot, color));

        var camera = new Node("Camera").Add<Camera>(added => added.Background = new Color(0, 0, 1));
        var standingOut = Dot(-6, Color.Red);
        Dot(-4, Color.Red).Overlay = Color.Green;
        // Red added to the blue background gives ff00ff, and the expected colours keep it so even
        // when the sun is out.
        Dot(-2, Color.Red).Additive = true;
        // The mask covers this dot wholly at its middle, so the sample there shows the blue
        // background.
        Dot(0, Color.Red).MaskInteraction = MaskInteraction.VisibleOutside;
        Dot(2, Color.Red).Lit = false;
        // White under the sun, this dot turns green once its own lamp is the only light left.
        Dot(4, Color.White).Node.Add<Light>(lamp => (lamp.Color, lamp.Radius, lamp.InnerRadius, lamp.Glow) = (Color.Green, 1, 0.7f, 0));
        new Node("Mask") { Position = new Vector2(0, 2) }.Add<SpriteMask>(mask => mask.Sprite = BuiltInSprites.Dot);
        var sun = new Node("Sun").Add<Light>(light => light.Kind = LightKind.Global);

        string Colors()
        {
            using var folder = new TemporaryFolder();
            game.Screenshot(Path.Combine(folder.Path, "shot.png"));
            using var picture = SKBitmap.Decode(Path.Combine(folder.Path, "shot.png"));
            // The mask drops the alpha byte, leaving red, green and blue as six hex digits. The
            // camera is asked for the points on each call, so they follow a change of screen size.
            return string.Join(' ', Enumerable.Range(-3, 6)
                .Select(i => camera.WorldToScreen(new Vector2(2 * i, 2)))
                .Select(point => $"{(uint)picture.GetPixel((int)point.X, picture.Height - (int)point.Y) & 0xffffff:x6}"));
        }

        Assert.Equal("ff0000 00ff00 ff00ff 0000ff ff0000 ffffff", Colors());
        // Without the sun the first two dots go black, while the additive and the unlit one keep
        // their colours.
        sun.Intensity = 0;
        Screen.Resize(new Vector2(2560, 1440));
        Assert.Equal("000000 000000 ff00ff 0000ff ff0000 00ff00", Colors());

        // Standing out does not help in full darkness, so the dot is still black here. With the
        // sun at 0.8 and a full vignette it must show pure red, not a dimmed one.
        standingOut.StandsOut = true;
        Assert.StartsWith("000000", Colors());
        (sun.Intensity, sun.Vignette) = (0.8f, 1);
        Assert.StartsWith("ff0000", Colors());
    });

    [WindowFact]
    public void ALampsLightFadesWithoutStepsOnTheScreen() => Scenario.Run(game =>
    {
        var camera = new Node("Camera").Add<Camera>();
        new Node("Floor") { LocalScale = new Vector2(100) }.Add<SpriteRenderer>(floor => floor.Sprite = BuiltInSprites.Dot);
        // A global light of intensity 0 leaves the lamp as the only light on the floor.
        new Node("Night").Add<Light>(night => (night.Kind, night.Intensity) = (LightKind.Global, 0));
        new Node("Lamp").Add<Light>(lamp => (lamp.Radius, lamp.Glow) = (4, 0));

        using var folder = new TemporaryFolder();
        game.Screenshot(Path.Combine(folder.Path, "shot.png"));
        using var picture = SKBitmap.Decode(Path.Combine(folder.Path, "shot.png"));
        var centre = camera.WorldToScreen(Vector2.Zero);
        var (y, edge) = (picture.Height - (int)centre.Y, camera.WorldToScreen(new Vector2(4, 0)).X);
        // One row of pixels from the lamp's middle to the end of its radius, 4 units to the right.
        int[] reds = [.. Enumerable.Range((int)centre.X, (int)(edge - centre.X)).Select(x => (int)picture.GetPixel(x, y).Red)];

        // Makes sure the row really runs from bright to dark; a row of one colour would pass the
        // check for steps below. That check also demands that no pixel is brighter than the one
        // before it.
        Assert.True(reds[0] > 200 && reds[^1] < 20, $"lit from {reds[0]} at the lamp to {reds[^1]} at its reach");
        // The light's cells are some 13 pixels wide here: unfiltered, each would be a step of about 25.
        Assert.All(reds.Zip(reds.Skip(1)), pair => Assert.InRange(pair.First - pair.Second, 0, 6));
    });

    [WindowFact]
    public void AGlowFallsOffFromItsMiddleToNothingAtItsRim() => Scenario.Run(game =>
    {
        // On black, what the picture shows of red comes from the glow alone.
        var camera = new Node("Camera").Add<Camera>(added => added.Background = Color.Black);
        new Node("Lamp").Add<Light>(lamp => (lamp.Radius, lamp.Glow) = (4, 1));

        using var folder = new TemporaryFolder();
        game.Screenshot(Path.Combine(folder.Path, "shot.png"));
        using var picture = SKBitmap.Decode(Path.Combine(folder.Path, "shot.png"));
        var centre = camera.WorldToScreen(Vector2.Zero);
        var reach = camera.WorldToScreen(new Vector2(4, 0)).X - centre.X;
        // Reads the red at a share of the radius from the middle, in the direction of an angle in
        // radians.
        int Red(float share, float angle) =>
            picture.GetPixel((int)(centre.X + (reach * share * MathF.Cos(angle))), picture.Height - (int)(centre.Y + (reach * share * MathF.Sin(angle)))).Red;

        // The shares of its light at these shares of its radius, and straight between them; the same all round.
        (float Share, float Light)[] stops = [(0.1f, 0.85f), (0.2f, 0.7f), (0.45f, 0.32f), (0.6f, 0.2f), (0.75f, 0.08f), (0.9f, 0.032f), (1.05f, 0)];
        foreach (var angle in new[] { 0, 1.1f, 2.5f, 4 })
        {
            // At 0.45 of the radius the light is 0.32, so red must lie within 6 of 81.6. The last
            // stop, at 1.05, lies outside the rim and may be 6 at most.
            Assert.All(stops, stop => Assert.InRange(Red(stop.Share, angle), (255 * stop.Light) - 6, (255 * stop.Light) + 6));
        }
    });

    [WindowFact]
    public void StillGroundCopiedFromItsTilesLooksAsTheGroundDrawnDirectly() => Scenario.Run(game =>
    {
        // Puts a dot on the ground layer; a higher order is drawn over a lower one, so the
        // half-clear mark blends with the floor.
        SpriteRenderer Ground(string name, Vector2 place, float size, Color color, int order) =>
            new Node(name) { Position = place, LocalScale = new Vector2(size) }.Add<SpriteRenderer>(ground =>
                (ground.Sprite, ground.Color, ground.SortingLayer, ground.SortingOrder) = (BuiltInSprites.Dot, color, SortingLayer.Ground, order));

        var camera = new Node("Camera").Add<Camera>();
        Ground("Meadow", Vector2.Zero, 40, new Color(0.2f, 0.6f, 0.2f), 0);
        Ground("Floor", new Vector2(0.3f, -0.2f), 7.3f, new Color(0.7f, 0.5f, 0.3f), 1);
        Ground("Mark", new Vector2(1.1f, 0.4f), 1.7f, new Color(1, 1, 1, 0.5f), 2);
        new Node("Dusk").Add<Light>(light => (light.Kind, light.Intensity) = (LightKind.Global, 0.6f));
        new Node("Lamp") { Position = new Vector2(-2, 1) }.Add<Light>(lamp => (lamp.Radius, lamp.Glow) = (3, 0));

        // Takes a whole row of the screen at height 0.4, through the middle of the mark.
        string[] Row()
        {
            using var folder = new TemporaryFolder();
            game.Screenshot(Path.Combine(folder.Path, "shot.png"));
            using var picture = SKBitmap.Decode(Path.Combine(folder.Path, "shot.png"));
            var y = picture.Height - (int)camera.WorldToScreen(new Vector2(0, 0.4f)).Y;
            return [.. Enumerable.Range(0, picture.Width).Select(x => picture.GetPixel(x, y)).Select(pixel => $"{pixel.Red} {pixel.Green} {pixel.Blue}")];
        }

        // Must be taken before the odd piece of ground is added, since that piece switches the
        // copying off.
        var copied = Row();

        // Ground lit otherwise than the rest, even out of sight, is drawn as it is rather than copied.
        Ground("Beyond", new Vector2(camera.VisibleArea.Max.X + 1, 0), 0.5f, Color.White, 3).Lit = false;
        var drawn = Row();

        // For each pixel, the largest difference among its three channels: "10 20 30" against "11
        // 18 30" gives 2.
        int[] differences = [.. copied.Zip(drawn, (a, b) => a.Split(' ').Zip(b.Split(' '), (p, q) => Math.Abs(int.Parse(p) - int.Parse(q))).Max())];
        Assert.True(differences.Max() <= 3, $"copied and drawn ground differ by up to {differences.Max()} levels, at x {Array.IndexOf(differences, differences.Max())}");
        // Two blank pictures would agree as well, so the row must hold more than one colour.
        Assert.Contains(copied, pixel => pixel != copied[0]);
    });

    [WindowFact]
    public void PressesThatEndWithinASlowFrameStillCount() => Scenario.Run(game =>
    {
        var window = game.OpenWindow();
        var typist = new Node("Typist").Add<Typist>();

        // Returns once Typist has asked the engine to quit.
        new GameLoop(window).Run();

        // The sequence notes "click", "press" and "held", while OnFrame notes "Q" and both
        // releases. The first click is pressed and let go before its frame goes on, yet both
        // halves must be seen, in order.
        Assert.Equal(["click", "release", "Q", "press", "held", "release"], typist.Seen);
    });

    [WindowFact]
    public void TheGameOpensItsWindowAndQuitsInOrder()
    {
        using var data = new TemporaryFolder();
        using var game = Start(data, Display);

        // Waits until the game shows a window, then lets it run for 3 seconds. The limit of 120
        // seconds turns a window that never comes into an exit code other than 0.
        using var search = Process.Start("timeout", $"120 xdotool search --sync --all --onlyvisible --pid {game.Id} --name Duskwarden sleep 3");
        search.WaitForExit();
        // A plain kill sends SIGTERM, which the game must answer by quitting with exit code 0.
        Process.Start("bash", ["-c", $"kill {game.Id}"]).WaitForExit();

        var (exitCode, errors) = Finish(game);
        Assert.DoesNotContain("Error:", errors);
        Assert.Equal((0, 0), (search.ExitCode, exitCode));
    }

    [WindowFact]
    public void AWrongSceneIsAPlainErrorAndNoCrash()
    {
        using var data = new TemporaryFolder();

        var (exitCode, errors) = Finish(Start(data, Display, "--scene", "Nowhere"));

        Assert.Equal(1, exitCode);
        Assert.Contains("There is no scene 'Nowhere'. The scenes are: Checkpoints, CloudLoader, Common, Intro, Loader, Main Menu", errors);
        // The logs folder need not exist; if it does, it must hold no crash log.
        Assert.Empty(Directory.Exists(Path.Combine(data.Path, "logs")) ? Directory.GetFiles(Path.Combine(data.Path, "logs"), "crash-*") : []);
    }

    [Fact]
    public void ACrashLeavesALogAndSaysWhere()
    {
        using var data = new TemporaryFolder();
        // The error stream belongs to the whole process, so it is put back even if the report
        // throws.
        var console = Console.Error;
        using var told = new StringWriter();
        Console.SetError(told);
        try
        {
            CrashReport.Write(new InvalidOperationException("The engine stalled"), data.Path);
        }
        finally
        {
            Console.SetError(console);
        }

        var log = Assert.Single(Directory.GetFiles(Path.Combine(data.Path, "logs"), "crash-*"));
        // The message must give the path of the very log that was written.
        Assert.Contains(log, told.ToString());
        Assert.Contains("The engine stalled", File.ReadAllText(log));
    }

    [WindowFact]
    public void WithoutADisplayTheGameSaysSo()
    {
        using var data = new TemporaryFolder();

        // Only the child gets the empty display. The comparison is exact, so nothing else may
        // appear among its errors.
        Assert.Equal((1, "Duskwarden cannot open its window: there is no display.\n"), Finish(Start(data, display: "")));
    }

    /// <summary>
    /// Runs the assembly that holds GameWindow under dotnet, with its data in the test's own folder
    /// and only its error stream redirected.
    /// </summary>
    private static Process Start(TemporaryFolder data, string display, params string[] options) =>
        Process.Start(new ProcessStartInfo("dotnet", [typeof(GameWindow).Assembly.Location, "--data-dir", data.Path, .. options])
        {
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display },
        })!;

    private static (int ExitCode, string Errors) Finish(Process process)
    {
        // Reading comes before waiting: a child that fills the pipe stops until someone reads it,
        // and would never exit.
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, errors);
    }

    /// <summary>Works the real keyboard and mouse while a frame is under way, and notes what later frames see.</summary>
    private sealed class Typist : Component
    {
        public List<string> Seen { get; } = [];

        protected override void OnFirstFrame() => StartSequence(Type());

        protected override void OnFrame()
        {
            Seen.AddRange(Input.PointerReleased ? ["release"] : []);
            Seen.AddRange(Input.GetKeyDown(Key.Q) ? ["Q"] : []);
        }

        private Routine Type()
        {
            yield return Wait.For(Do("mousemove 1280 720 click 1", () => Input.PointerPressed, "click"));
            // Waits for the key to come up rather than go down, so the whole stroke is over;
            // OnFrame notes the press itself.
            yield return Wait.For(Do("key q", () => Input.GetKeyUp(Key.Q)));
            yield return Wait.For(Do("mousedown 1", () => Input.PointerPressed, "press"));
            // Do has let two more frames pass since the press, so this shows that a button kept
            // down stays down.
            Seen.Add(Input.PointerDown ? "held" : "lost");
            yield return Wait.For(Do("mouseup 1", () => Input.PointerReleased));
            Engine.RequestQuit();
        }

        private Routine Do(string command, Func<bool> noticed, string? note = null)
        {
            // Blocks the frame until xdotool is done, which is what makes it slow enough to
            // swallow a whole click.
            Process.Start("xdotool", command).WaitForExit();
            // Gives up after 5 * LogicRate frames, so lost input leaves a note missing instead of
            // hanging the test.
            for (var frames = 0; frames < 5 * Time.LogicRate && !noticed(); frames++)
            {
                yield return Wait.Frame;
            }

            Seen.AddRange(note is not null && noticed() ? [note] : []);
            // The spare frames let OnFrame note what follows, such as the release after the click,
            // before the next command.
            yield return Wait.Frame;
            yield return Wait.Frame;
        }
    }
}
