using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Kestrelvane.Duskwarden.Desktop;

/// <summary>
/// Without a graphics card, Linux's software renderer shades on a thread for every core, and the game's logic and its sound then wait
/// their turn for one: a frame's logic can take three times as long. It is left two cores, unless the player has chosen a number.
/// </summary>
public static unsafe class RendererThreads
{
    private const string k_Setting = "LP_NUM_THREADS";
    private const int k_CoresLeft = 2;
    private const int k_FewestShaders = 2;

    /// <summary>Before the window opens: the driver reads its settings once, when it starts.</summary>
    public static void LeaveCoresToTheGame()
    {
        var shaders = Environment.ProcessorCount - k_CoresLeft;
        if (OperatingSystem.IsLinux() && shaders >= k_FewestShaders && NativeLibrary.TryLoad("libc.so.6", out var library)
            && NativeLibrary.TryGetExport(library, "setenv", out var address))
        {
            // The runtime's own copy of the environment is not what the driver reads.
            var set = (delegate* unmanaged[Cdecl]<byte*, byte*, int, int>)address;
            fixed (byte* name = Encoding.UTF8.GetBytes(k_Setting + "\0"), value = Encoding.UTF8.GetBytes(shaders.ToString(CultureInfo.InvariantCulture) + "\0"))
            {
                set(name, value, 0);
            }
        }
    }
}
