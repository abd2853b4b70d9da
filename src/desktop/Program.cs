using System.CommandLine;
using System.Runtime.InteropServices;

namespace Kestrelvane.Duskwarden.Desktop;

/// <summary>The game as players start it.</summary>
internal static class Program
{
    private const int k_BrokenContent = 2;

    private static int Main(string[] arguments)
    {
        var command = new RootCommand("Duskwarden")
        {
            LaunchOptions.Scene, LaunchOptions.DataDir, LaunchOptions.CloudDir, LaunchOptions.Size, LaunchOptions.RoomAddress, LaunchOptions.RoomPort,
        };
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
            PictureFolder = Path.Combine(dataFolder, "pictures"),
            Assemblies = [typeof(HeroId).Assembly],
            SystemLanguage = SystemLanguage.Code,
            ShowNotice = SystemShell.Show,
            OpenAddress = SystemShell.Open,
            Network = new NetworkSettings(options.GetValue(LaunchOptions.RoomAddress)!, options.GetValue(LaunchOptions.RoomPort)),
        });
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);

        // Opening the window keeps this thread busy for a while, in which others can read the first scenes. Content that has changed
        // since it was last found sound is checked whole instead, which reads everything anyway.
        var scene = options.GetValue(LaunchOptions.Scene)!;
        var isChecked = ContentStamp.IsCurrent(Engine.Host.ContentFolder);
        if (isChecked)
        {
            GameWindow.PrepareToOpen();
            LevelManager.ReadAhead(scene);
        }

        using var window = new GameWindow(options.GetValue(LaunchOptions.Size));
        if (!isChecked && ContentErrors() is [_, ..] errors)
        {
            StartFailureScreen.Show(window, "Duskwarden cannot start: its content has errors", errors);
            Engine.Shutdown();
            return k_BrokenContent;
        }

        using var sound = new SoundDevice();
        Screen.Resize(window.Size);
        LevelManager.Open(scene);
        new GameLoop(window).Run();
        Engine.Shutdown();
        return 0;
    }

    /// <summary>
    /// Loads all content before anything plays, since a broken file would otherwise show only later, as missing heroes or a mission that
    /// fails every frame. Each error names its file, line and field, and goes to the console too. The caller skips it for content that
    /// was found sound before and is unchanged since.
    /// </summary>
    private static List<string> ContentErrors()
    {
        var folder = Engine.Host.ContentFolder;
        var errors = ContentChecker.ListErrors();
        Log.Info(ContentStamp.CheckedMessage);
        errors.ForEach(Console.Error.WriteLine);
        if (errors.Count == 0)
        {
            ContentStamp.Keep(folder);
        }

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
