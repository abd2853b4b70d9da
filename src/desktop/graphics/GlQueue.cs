using System.Runtime.InteropServices;

namespace Kestrelvane.Duskwarden.Desktop;

/// <summary>The driver's queue of commands, which Raylib gives no access to.</summary>
internal static unsafe class GlQueue
{
    private static readonly delegate* unmanaged<void> s_Flush = (delegate* unmanaged<void>)FindFlush();

    /// <summary>Sets the driver to work on what it has, without waiting. Linux's software renderer otherwise idles until the swap.</summary>
    public static void Flush()
    {
        if (s_Flush is not null)
        {
            s_Flush();
        }
    }

    private static nint FindFlush() =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libGL.so.1", out var library) ? NativeLibrary.GetExport(library, "glFlush") : 0;
}
