using System.Reflection;

namespace Kestrelvane.Duskwarden.Tools;

/// <summary>The windowless host: runs the real game frame by frame, on a clock of its own, and stops at the first logged error.</summary>
public sealed partial class GameDriver : IDisposable
{
    private static readonly DateTime s_StartDate = new(2030, 3, 4, 12, 0, 0, DateTimeKind.Local);

    private readonly TemporaryFolder? m_TemporaryData;
    private readonly List<string> m_Errors = [];
    private readonly List<string> m_Tolerated = [];
    private TimeSpan m_SkippedTime;

    /// <param name="dataFolder">The player's files; an empty temporary folder when not given.</param>
    /// <param name="contentFolder">The game's own content when not given.</param>
    /// <param name="systemLanguage">The two letters of the language that the system reports.</param>
    /// <param name="network">Where shared rooms are hosted; the default port on this machine when not given.</param>
    public GameDriver(
        string? dataFolder = null, int seed = 1, string? contentFolder = null, string systemLanguage = I18n.DefaultLanguage, NetworkSettings? network = null)
    {
        Log.Written += Note;
        Engine.Start(new EngineHost
        {
            DataFolder = dataFolder ?? (m_TemporaryData = new TemporaryFolder()).Path,
            ContentFolder = contentFolder ?? EngineHost.FindContentFolder(),
            Assemblies = [typeof(HeroId).Assembly, typeof(GameDriver).Assembly, .. ExtraAssemblies],
            Clock = () => s_StartDate + m_SkippedTime + TimeSpan.FromSeconds(Time.RealNow),
            Seed = seed,
            SystemLanguage = systemLanguage,
            Network = network ?? new NetworkSettings(),
        });
    }

    /// <summary>A frame has run without an error.</summary>
    public event Action? Stepped;

    /// <summary>Further assemblies whose classes content may name.</summary>
    public static IReadOnlyList<Assembly> ExtraAssemblies { get; set; } = [];

    /// <summary>Every line logged so far, of any level.</summary>
    public List<string> Logged { get; } = [];

    /// <summary>What a step does. A tool that draws or times its frames puts its own in.</summary>
    public Action<double> RunFrame { get; set; } = Engine.Tick;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            StepLate(1.0 / Time.LogicRate);
        }
    }

    /// <summary>Runs one frame that follows the last by this many seconds, as after a hitch or a dragged window.</summary>
    public void StepLate(double seconds)
    {
        RunFrame(seconds);

        // The room host answers on the wall clock: frames that outran it would time a join out that a player's game would finish.
        if (NetworkClient.IsAwaitingHost)
        {
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
        }

        FailOnErrors();
        Stepped?.Invoke();
    }

    /// <summary>Runs the frames of a span of real time.</summary>
    public void StepSeconds(float seconds) => Step(Maths.RoundToInt(seconds * Time.LogicRate));

    public void StepUntil(Func<bool> condition, string what = "the condition", float withinSeconds = 30f)
    {
        for (float framesLeft = withinSeconds * Time.LogicRate; !condition(); framesLeft--)
        {
            if (framesLeft <= 0f)
            {
                throw new DriverException($"Waited {withinSeconds} s in vain for {what}");
            }

            Step();
        }
    }

    /// <summary>Puts the calendar forward without running any frame.</summary>
    public void SkipTime(TimeSpan span) => m_SkippedTime += span;

    /// <summary>Lets errors that contain this text pass, those already logged too.</summary>
    public void ExpectError(string text) => m_Tolerated.Add(text);

    /// <summary>Returns the unexpected errors logged since the last call.</summary>
    public List<string> TakeErrors()
    {
        List<string> unexpected = [.. m_Errors.Where(error => !m_Tolerated.Any(error.Contains))];
        m_Errors.Clear();
        return unexpected;
    }

    public void FailOnErrors()
    {
        if (m_Errors.Count > 0 && TakeErrors() is [_, ..] errors)
        {
            throw new DriverException($"Logged by frame {Time.FrameCount}:\n{string.Join('\n', errors.Distinct().Take(10))}");
        }
    }

    /// <summary>Closes the game as closing its window would.</summary>
    public void Dispose()
    {
        Engine.Shutdown();
        Window?.Dispose();
        Log.Written -= Note;
        m_TemporaryData?.Dispose();
    }

    private void Note(LogLevel level, string text)
    {
        Logged.Add(text);
        if (level == LogLevel.Error)
        {
            m_Errors.Add(text);
        }
    }
}
