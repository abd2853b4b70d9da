namespace Kestrelvane.Duskwarden.Platform;

/// <summary>The raw material of a sound layer.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,

    /// <summary>A plucked string that darkens as it rings.</summary>
    Pluck,

    /// <summary>Clashing partials, as of a bell, a casing or a cymbal.</summary>
    Metal,

    /// <summary>Hiss. It has no pitch.</summary>
    Noise,

    /// <summary>Dark noise. It has no pitch.</summary>
    Rumble,

    /// <summary>Random clicks; the pitch is their number per second.</summary>
    Crackle,
}
