namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Produces a waveform sample by sample.</summary>
internal sealed class Oscillator(Waveform wave, RandomStream random, float phase)
{
    private static readonly float[] s_MetalPartials = [1f, 1.47f, 2.09f, 2.76f, 3.93f, 5.4f];

    private double m_Cycles = phase;
    private float m_Memory;
    private float[]? m_String;
    private int m_StringIndex;

    /// <param name="step">Cycles per sample.</param>
    /// <param name="shift">Phase modulation, in cycles.</param>
    public float Next(float step, float shift)
    {
        m_Cycles += step;
        var at = Fraction(m_Cycles + shift);
        return wave switch
        {
            Waveform.Sine => MathF.Sin(at * MathF.Tau),
            Waveform.Triangle => 4f * MathF.Abs(at - 0.5f) - 1f,
            Waveform.Saw => Saw(at, step),
            Waveform.Square => (Saw(at, step) - Saw(Fraction(at + 0.5), step)) * 0.8f,
            Waveform.Pluck => Pluck(step),
            Waveform.Metal => Metal(step),
            Waveform.Rumble => (m_Memory = m_Memory * 0.985f + random.Range(-1f, 1f) * 0.16f),
            Waveform.Crackle => (m_Memory = random.Value < step ? random.Range(-2f, 2f) : m_Memory * 0.9f),
            _ => random.Range(-1f, 1f),
        };
    }

    private static float Fraction(double value) => (float)(value - Math.Floor(value));

    // The jump is rounded off over a sample on each side, or high notes would alias.
    private static float Saw(float at, float step)
    {
        var after = MathF.Max(0f, 1f - at / step);
        var before = MathF.Max(0f, 1f - (1f - at) / step);
        return 2f * at - 1f + after * after - before * before;
    }

    private float Metal(float step)
    {
        var sum = 0f;
        foreach (var partial in s_MetalPartials)
        {
            sum += step * partial < 0.5f ? MathF.Sin(Fraction(m_Cycles * partial) * MathF.Tau) / partial : 0f;
        }

        return sum * 0.45f;
    }

    private float Pluck(float step)
    {
        // The loop holds whole samples; the weights of the averaging make up the rest of the period, to stay in tune.
        var period = Math.Clamp(1f / step, 3f, 4096f);
        if (m_String is null)
        {
            m_String = [.. Enumerable.Range(0, (int)period).Select(_ => random.Range(-1f, 1f))];
            var offset = m_String.Average();
            m_String = [.. m_String.Select(sample => sample - offset)];
        }

        var lag = Math.Clamp(period - m_String.Length, 0.15f, 0.85f);
        var current = m_String[m_StringIndex];
        m_String[m_StringIndex] = current * (1f - lag) + m_Memory * lag;
        m_Memory = current;
        m_StringIndex = (m_StringIndex + 1) % m_String.Length;
        return current * 1.5f;
    }
}
