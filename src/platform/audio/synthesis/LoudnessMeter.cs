namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Judges a sound as the ear does: over a fifth of a second, deaf to the deepest bass and keen on treble.</summary>
public sealed class LoudnessMeter
{
    private const int k_WindowFrames = Mixer.SampleRate / 5;
    private const float k_BassHertz = 60f;
    private const float k_TrebleHertz = 1600f;
    private const float k_TrebleGain = 1.6f;
    private const float k_Resonance = 0.707f;

    private readonly float[] m_Window = new float[k_WindowFrames];
    private Filter m_Bass;
    private Filter m_Treble;
    private int m_Frame;
    private double m_Energy;
    private double m_Loudest;

    public LoudnessMeter()
    {
        m_Bass.Tune(k_BassHertz, k_Resonance);
        m_Treble.Tune(k_TrebleHertz, k_Resonance);
    }

    /// <summary>The weighted root mean square of the loudest stretch so far, with both speakers counted.</summary>
    public float Level => (float)Math.Sqrt(2 * m_Loudest / k_WindowFrames);

    public static float Measure(ReadOnlySpan<Vector2> frames)
    {
        var meter = new LoudnessMeter();
        meter.Add(frames);
        return meter.Level;
    }

    public void Add(ReadOnlySpan<Vector2> frames)
    {
        var bandGain = MathF.Sqrt(k_TrebleGain) / k_Resonance;
        foreach (var frame in frames)
        {
            var (low, band, high) = m_Treble.Next(m_Bass.Next((frame.X + frame.Y) / 2f).High);
            var weighted = low + band * bandGain + high * k_TrebleGain;
            ref var oldest = ref m_Window[m_Frame++ % k_WindowFrames];
            m_Energy -= oldest;
            oldest = weighted * weighted;
            m_Energy += oldest;
            m_Loudest = Math.Max(m_Loudest, m_Energy);
        }
    }
}
