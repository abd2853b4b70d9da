namespace Kestrelvane.Duskwarden.Platform;

/// <summary>One note of a pattern, timed in steps. A drum hit has no key.</summary>
internal readonly record struct Note(int Start, int Steps, int? Key, float Strength)
{
    private const int k_KeyOfA4 = 57;

    /// <summary>What the instrument's pitches are multiplied by: a drum's are plain hertz.</summary>
    public float Hertz => Key is { } key ? Synthesizer.Transposed(440f, key - k_KeyOfA4) : 1f;
}
