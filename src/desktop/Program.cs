using System.CommandLine;
using System.Runtime.InteropServices;

namespace Kestrelvane.Duskwarden.Desktop;

/// <summary>The game as players start it.</summary>
internal static class Program
{
    private static int Main(string[] arguments)
    {
        var command = new RootCommand("Duskwarden") { LaunchOptions.Scene, LaunchOptions.DataDir, LaunchOptions.CloudDir, LaunchOptions.Size };
        command.SetAction(Run);
        var parsed = command.Parse(arguments);

        // A mistake is said on its own, and not at the end of the whole help, where nobody sees it.
        if (parsed.Errors.Count > 0)
        {
            foreach (var error in parsed.Errors)
            {
                Console.Error.WriteLine(error.Message);
            }

            Console.Error.WriteLine("--help lists the options.");
            return 1;
        }

        return parsed.Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
    }

    private static int Run(ParseResult options)
    {
        var dataFolder = options.GetValue(LaunchOptions.DataDir)!;
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => CrashReport.Write(crash.ExceptionObject, dataFolder);
        Log.Written += Show;
        try
        {
            Play(options, dataFolder);
            return 0;
        }
        catch (Exception error)
        {
            CrashReport.Write(error, dataFolder);
            return 1;
        }
    }

    private static void Play(ParseResult options, string dataFolder)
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
        using var sound = new SoundDevice();
        Screen.Resize(window.Size);
        Scenes.Load(options.GetValue(LaunchOptions.Scene)!);
        new GameLoop(window).Run();
        Engine.Shutdown();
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
