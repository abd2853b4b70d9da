using System.CommandLine;
using System.Runtime.InteropServices;

namespace Kestrelvane.Duskwarden.Desktop;

/// <summary>The game as players start it.</summary>
internal static class Program
{
    private const int k_BrokenContent = 2;

    private static int Main(string[] arguments)
    {
        var command = new RootCommand("Duskwarden") { LaunchOptions.Scene, LaunchOptions.DataDir, LaunchOptions.CloudDir, LaunchOptions.Size };
        command.SetAction(Run);
        return command.Parse(arguments).Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
    }

    private static int Run(ParseResult options)
    {
        var dataFolder = options.GetValue(LaunchOptions.DataDir)!;
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => CrashReport.Write(crash.ExceptionObject, dataFolder);
        Log.Written += Show;
        try
        {
            return Play(options, dataFolder);
        }
        catch (Exception error)
        {
            CrashReport.Write(error, dataFolder);
            return 1;
        }
    }

    /// <summary>Returns the exit code: 0, or 2 when the content has errors.</summary>
    private static int Play(ParseResult options, string dataFolder)
    {
        Engine.Start(new EngineHost
        {
            DataFolder = dataFolder,
            CloudFolder = options.GetValue(LaunchOptions.CloudDir),
            Assemblies = [typeof(HeroId).Assembly],
            SystemLanguage = SystemLanguage.Code,
            ShowNotice = SystemShell.Show,
            OpenAddress = SystemShell.Open,
        });
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        using var window = new GameWindow(options.GetValue(LaunchOptions.Size));
        if (ContentErrors() is [_, ..] errors)
        {
            StartFailureScreen.Show(window, "Duskwarden cannot start: its content has errors", errors);
            Engine.Shutdown();
            return k_BrokenContent;
        }

        using var sound = new SoundDevice();
        Screen.Resize(window.Size);
        Scenes.Load(options.GetValue(LaunchOptions.Scene)!);
        new GameLoop(window).Run();
        Engine.Shutdown();
        return 0;
    }

    /// <summary>
    /// Loads all content before anything plays, since a broken file would otherwise show only later, as missing heroes or a mission that
    /// fails every frame. Each error names its file, line and field, and goes to the console too.
    /// </summary>
    private static List<string> ContentErrors()
    {
        var errors = ContentChecker.ListErrors();
        errors.ForEach(Console.Error.WriteLine);
        return errors;
    }

    /// <summary>Saves are written on quitting, so the first signal only asks for that. A second one ends the process.</summary>
    private static void QuitInOrder(PosixSignalContext signal)
    {
        signal.Cancel = !Engine.QuitRequested;
        Engine.RequestQuit();
    }

    private static void Show(LogLevel level, string text)
    {
        if (level != LogLevel.Info)
        {
            Console.Error.WriteLine($"{level}: {text}");
        }
    }
}
