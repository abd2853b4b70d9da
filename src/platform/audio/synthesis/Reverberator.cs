namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A room whose echoes die away in <paramref name="seconds"/>: four damped delay lines that feed one another.</summary>
internal sealed class Reverberator(float amount, float seconds)
{
    private const float k_Damping = 0.45f;

    private static readonly int[] s_Delays = [1123, 1597, 2129, 2789];

    private readonly float[][] m_Lines = [.. s_Delays.Select(length => new float[length])];
    private readonly Vector4 m_Feedback = new([.. s_Delays.Select(length => MathF.Pow(0.001f, length / (seconds * Mixer.SampleRate)))]);
    private Vector4 m_Damped;
    private int m_Frame;

    /// <summary>Adds to <paramref name="output"/> the echoes of the next stretch of a mono signal.</summary>
    public void Add(ReadOnlySpan<float> input, Span<Vector2> output)
    {
        for (var i = 0; i < output.Length; i++, m_Frame++)
        {
            ref var a = ref Tap(0);
            ref var b = ref Tap(1);
            ref var c = ref Tap(2);
            ref var d = ref Tap(3);
            m_Damped = Vector4.Lerp(new Vector4(a, b, c, d), m_Damped, k_Damping);
            var next = (m_Damped - new Vector4(Vector4.Sum(m_Damped) / 2f)) * m_Feedback + new Vector4(input[i]);
            (a, b, c, d) = (next.X, next.Y, next.Z, next.W);
            output[i] += new Vector2(m_Damped.X - m_Damped.Z, m_Damped.Y - m_Damped.W) * (amount / 2f);
        }
    }

    private ref float Tap(int line) => ref m_Lines[line][m_Frame % m_Lines[line].Length];
}
