using System.Runtime.InteropServices;

namespace Kestrelvane.Duskwarden.Desktop;

/// <summary>Settings for the C library's allocator, in which a software renderer keeps its textures.</summary>
internal static unsafe class NativeHeap
{
    private const int k_TrimThresholdOption = -1;
    private const int k_MapThresholdOption = -3;
    private const int k_ArenaCountOption = -8;
    private const int k_LargeBlock = 1024 * 1024;
    private const int k_KeptFree = 8 * k_LargeBlock;

    private static delegate* unmanaged[Cdecl]<nuint, int> s_Trim;
    private static int s_IsTrimming;

    /// <summary>
    /// Left alone, Linux's allocator holds on to freed atlas pages, and gives every thread that paints a heap of its own whose freed
    /// memory no other thread reuses. The scripts also set the heap count before start, which catches the runtime's first threads too.
    /// </summary>
    public static void ReturnWhatIsFreed()
    {
        if (NativeLibrary.TryLoad("libc.so.6", out var library) && NativeLibrary.TryGetExport(library, "mallopt", out var address))
        {
            var set = (delegate* unmanaged[Cdecl]<int, int, int>)address;
            set(k_MapThresholdOption, k_LargeBlock);
            set(k_TrimThresholdOption, k_KeptFree);
            set(k_ArenaCountOption, 1);
            if (s_Trim is null && NativeLibrary.TryGetExport(library, "malloc_trim", out var trim))
            {
                s_Trim = (delegate* unmanaged[Cdecl]<nuint, int>)trim;
                Preloader.Settled += GiveBackHoles;
            }
        }
    }

    /// <summary>After a frame has freed many painted pixels. The work is done on another thread, and at most once at a time.</summary>
    public static void GiveBackHolesSoon()
    {
        if (s_Trim is not null && Interlocked.Exchange(ref s_IsTrimming, 1) == 0)
        {
            ThreadPool.UnsafeQueueUserWorkItem(
                static _ =>
                {
                    GiveBackHoles();
                    Volatile.Write(ref s_IsTrimming, 0);
                },
                null);
        }
    }

    /// <summary>
    /// The trim threshold only shortens the heap from its end. What a scene's loading and its painting freed in between stays with the
    /// process, tens of megabytes of it, unless it is handed back page by page, which takes a few milliseconds.
    /// </summary>
    private static void GiveBackHoles() => s_Trim(0);
}
