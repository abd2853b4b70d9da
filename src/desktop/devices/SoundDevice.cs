using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kestrelvane.Duskwarden.Desktop;

/// <summary>Plays the mixer on the system's sound device. Without one the game is silent.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int k_Channels = 2;
    private const int k_BitsPerSample = 32;

    private readonly AudioStream m_Stream;

    public SoundDevice()
    {
        QuietenSystemLibrary();
        Raylib.InitAudioDevice();
        Mixer.HasDevice = Raylib.IsAudioDeviceReady();
        if (!Mixer.HasDevice)
        {
            Log.Info("There is no sound device, so the game is silent");
            return;
        }

        m_Stream = Raylib.LoadAudioStream(Mixer.SampleRate, k_BitsPerSample, k_Channels);
        Raylib.SetAudioStreamCallback(m_Stream, &Fill);
        Raylib.PlayAudioStream(m_Stream);
    }

    public void Dispose()
    {
        if (Mixer.HasDevice)
        {
            Mixer.HasDevice = false;
            Raylib.UnloadAudioStream(m_Stream);
            Raylib.CloseAudioDevice();
        }
    }

    /// <summary>Looking for a device where there is none, Linux's sound library fills the terminal with complaints.</summary>
    private static void QuietenSystemLibrary()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var library) && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var set))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)set)(&Ignore);
        }

        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        static void Ignore()
        {
        }
    }

    // On the device's own thread, so that a slow frame does not break the sound.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* samples, uint frames) => Mixer.Render(new Span<float>(samples, (int)frames * k_Channels));
}
