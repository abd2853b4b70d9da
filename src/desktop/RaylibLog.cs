using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kestrelvane.Duskwarden.Desktop;

/// <summary>Takes over Raylib's warnings, which are also its only way to say that it got no window.</summary>
internal static unsafe class RaylibLog
{
    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Write);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* format, sbyte* arguments)
    {
        var message = Logging.GetLogMessage((nint)format, (nint)arguments);
        Log.Info(message);
        var trouble = message switch
        {
            "GLFW: Failed to initialize GLFW" => "there is no display",
            "GLFW: Failed to initialize Window" => "the display does not offer OpenGL 3.3",
            "GLFW: Failed to get primary monitor" or "GLFW: Failed to determine Monitor to center Window" => "there is no monitor",
            _ => null,
        };

        // Raylib would go on without the window and crash, and no exception can pass through it. The process ends at once, without
        // the runtime's orderly shutdown: that would free native pictures while the thread reading the first scenes ahead still draws
        // them, and end in a crash instead of this message. Nothing has been saved yet that could be lost.
        if (trouble is not null)
        {
            Console.Error.WriteLine($"Duskwarden cannot open its window: {trouble}.");
            Console.Error.Flush();
            if (OperatingSystem.IsWindows())
            {
                Environment.Exit(1);
            }

            ExitNow(1);
        }
    }

    [DllImport("libc", EntryPoint = "_exit")]
    private static extern void ExitNow(int code);
}
