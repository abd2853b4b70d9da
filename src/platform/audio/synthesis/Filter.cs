/*
 * Splits a signal into low, band and high parts from two running states. Tune changes only the
 * coefficients, so it can be called between samples without a break in the sound.
 */
namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A two-pole state-variable filter, which stays stable while its cutoff sweeps.</summary>
internal struct Filter
{
    private float m_Gain;
    private float m_Damping;
    private float m_BandState;
    private float m_LowState;

    public void Tune(float hertz, float resonance)
    {
        // The tangent runs off towards infinity at half the sample rate, so the cutoff is held
        // between about 9 and 19845 hertz.
        m_Gain = MathF.Tan(MathF.PI * Math.Clamp(hertz / Mixer.SampleRate, 0.0002f, 0.45f));
        m_Damping = 1f / MathF.Max(resonance, 0.1f);
    }

    public (float Low, float Band, float High) Next(float input)
    {
        var band = (m_BandState + m_Gain * (input - m_LowState)) / (1f + m_Gain * (m_Gain + m_Damping));
        var low = m_LowState + m_Gain * band;
        m_BandState = 2f * band - m_BandState;
        m_LowState = 2f * low - m_LowState;
        return (low, band, input - m_Damping * band - low);
    }
}
