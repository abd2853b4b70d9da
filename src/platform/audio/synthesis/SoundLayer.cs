namespace Kestrelvane.Duskwarden.Platform;

/// <summary>One voice of a recipe: a wave through filters and an envelope. Curves run from 0 to 1 over the layer's length.</summary>
public sealed class SoundLayer
{
    public Waveform Wave;

    /// <summary>Hertz; in an instrument that plays notes, a multiple of the note's frequency.</summary>
    public Curve Pitch = Curve.Constant(1f);

    public float Volume = 1f;
    public float Start;

    /// <summary>Seconds. An instrument's layer without one lasts for its note and then its release.</summary>
    public float Length;

    public float Attack = 0.002f;

    /// <summary>Seconds in which the level falls two thirds of the way to <see cref="Sustain"/>; a fifth of the length by default.</summary>
    public float Decay;

    public float Sustain;
    public float Release = 0.015f;

    public Curve? LowPass;
    public Curve? HighPass;
    public Curve? BandPass;
    public float Resonance = 0.8f;

    /// <summary>Resonances side by side, which turn a saw into a vowel: [730, 1090] is "ah", [300, 870] "oo".</summary>
    public Curve[] Formants = [];

    /// <summary>Distortion before the filters, from 0 to about 10.</summary>
    public float Drive;

    /// <summary>Semitones by which two further copies of the wave lie above and below it.</summary>
    public float Detune;

    /// <summary>[times a second, semitones].</summary>
    public Vector2 Vibrato;

    /// <summary>[times a second, depth from 0 to 1].</summary>
    public Vector2 Tremolo;

    /// <summary>Frequency modulation that fades with the envelope: [multiple of the pitch, strength].</summary>
    public Vector2 Fm;

    /// <summary>Plays the layer once for each of these semitone offsets, <see cref="Interval"/> seconds apart.</summary>
    public float[] Steps = [0f];

    public float Interval;

    internal float LengthFor(float noteSeconds) => Length > 0f ? Length : noteSeconds + Release;

    internal float EndFor(float noteSeconds) => Start + Interval * (Steps.Length - 1) + LengthFor(noteSeconds);

    internal float EnvelopeAt(float time, float length)
    {
        var decay = Decay > 0f ? Decay : length / 5f;
        var body = time < Attack ? time / Attack : Sustain + (1f - Sustain) * MathF.Exp((Attack - time) / decay);
        return body * Maths.Clamp01((length - time) / MathF.Max(Release, 0.001f));
    }
}
