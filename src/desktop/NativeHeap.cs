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
        }
    }
}
