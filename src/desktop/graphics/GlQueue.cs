using System.Runtime.InteropServices;

namespace Kestrelvane.Duskwarden.Desktop;

/// <summary>The driver's queue of commands, which Raylib gives no access to.</summary>
internal static unsafe class GlQueue
{
    private static readonly delegate* unmanaged<void> s_Flush = (delegate* unmanaged<void>)Find("glFlush");
    private static readonly delegate* unmanaged<void> s_Finish = (delegate* unmanaged<void>)Find("glFinish");

    /// <summary>Sets the driver to work on what it has, without waiting. Linux's software renderer otherwise idles until the swap.</summary>
    public static void Flush()
    {
        if (s_Flush is not null)
        {
            s_Flush();
        }
    }

    /// <summary>
    /// Waits until the driver has drawn all it was given. Textures deleted while a frame still draws with them are freed only then,
    /// and until then stand beside the ones that replace them.
    /// </summary>
    public static void Finish()
    {
        if (s_Finish is not null)
        {
            s_Finish();
        }
    }

    private static nint Find(string name) =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libGL.so.1", out var library) ? NativeLibrary.GetExport(library, name) : 0;
}
