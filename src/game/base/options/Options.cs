/*
 * Reads and writes each setting straight through Preferences, with no copy kept here. Volumes run
 * from 0 to 1 and reach the mixer as decibels through UpdateMixer.
 */
namespace Kestrelvane.Duskwarden.Core;

/// <summary>The player's settings, kept in the preferences.</summary>
public static class Options
{
    /// <summary>
    /// Keeps the logarithm finite at volume 0: 20 times log10(0.0001) is -80, where log10(0) would
    /// be negative infinity.
    /// </summary>
    private const float k_SilentAmplitude = 0.0001f;
    private const float k_DecibelsPerDecade = 20;

    /// <summary>The options screen has closed: the moment to read the options again. Raised by the screen.</summary>
    public static event Action? ScreenClosed;

    public static float MusicVolume
    {
        get => Preferences.GetFloat("musicVol", 1);
        set => Preferences.SetFloat("musicVol", value);
    }

    public static float SfxVolume
    {
        get => Preferences.GetFloat("sfxVol", 1);
        set => Preferences.SetFloat("sfxVol", value);
    }

    public static bool SpeechBubblesInMenuEnabled
    {
        get => GetSwitch("sbMenu");
        set => SetSwitch("sbMenu", value);
    }

    public static bool SpeechBubblesInGameEnabled
    {
        get => GetSwitch("sbGame");
        set => SetSwitch("sbGame", value);
    }

    public static bool ControllerAuxiliaryLinesEnabled
    {
        get => GetSwitch("helpLines");
        set => SetSwitch("helpLines", value);
    }

    /// <summary>
    /// Setting a volume only stores it, so call this afterwards to make the change audible.
    /// </summary>
    public static void UpdateMixer()
    {
        Mixer.SetDecibels("MusicVolume", Value01ToDb(MusicVolume));
        Mixer.SetDecibels("SfxVolume", Value01ToDb(SfxVolume));
    }

    /// <summary>From -80 dB at 0 to 0 dB at 1, linear in amplitude.</summary>
    public static float Value01ToDb(float value) => k_DecibelsPerDecade * MathF.Log10(Maths.Lerp(k_SilentAmplitude, 1, value));

    /// <summary>
    /// Leaves out the small offset of Value01ToDb, so -80 dB gives 0.0001 and not 0. Levels above 0
    /// dB are held at 1.
    /// </summary>
    public static float DbToValue01(float volume) => Maths.Clamp01(MathF.Pow(10, volume / k_DecibelsPerDecade));

    /// <summary>
    /// A switch that was not stored yet counts as on.
    /// </summary>
    private static bool GetSwitch(string key) => Preferences.GetInt(key, 1) == 1;

    private static void SetSwitch(string key, bool on) => Preferences.SetInt(key, on ? 1 : 0);

    public static void RaiseScreenClosed() => ScreenClosed?.Invoke();
}
