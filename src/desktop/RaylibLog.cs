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

        // Raylib would go on without the window and crash, and no exception can pass through it.
        if (trouble is not null)
        {
            Console.Error.WriteLine($"Duskwarden cannot open its window: {trouble}.");
            Environment.Exit(1);
        }
    }
}
