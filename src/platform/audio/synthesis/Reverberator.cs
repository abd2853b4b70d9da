namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A room: four damped delay lines that feed one another.</summary>
internal static class Reverberator
{
    private const float k_Damping = 0.45f;

    private static readonly int[] s_Delays = [1123, 1597, 2129, 2789];

    /// <summary>Adds to <paramref name="output"/> the echoes of a mono signal, dying away in <paramref name="seconds"/>.</summary>
    public static void Add(ReadOnlySpan<float> input, float amount, float seconds, Span<Vector2> output)
    {
        float[][] lines = [.. s_Delays.Select(length => new float[length])];
        var feedback = new Vector4([.. s_Delays.Select(length => MathF.Pow(0.001f, length / (seconds * Mixer.SampleRate)))]);
        Vector4 damped = default;
        for (var i = 0; i < output.Length; i++)
        {
            var heard = new Vector4(lines[0][i % s_Delays[0]], lines[1][i % s_Delays[1]], lines[2][i % s_Delays[2]], lines[3][i % s_Delays[3]]);
            damped = Vector4.Lerp(heard, damped, k_Damping);
            Vector4 next = (damped - new Vector4(Vector4.Sum(damped) / 2f)) * feedback + new Vector4(i < input.Length ? input[i] : 0f);
            for (var line = 0; line < lines.Length; line++)
            {
                lines[line][i % s_Delays[line]] = next[line];
            }

            output[i] += new Vector2(damped.X - damped.Z, damped.Y - damped.W) * (amount / 2f);
        }
    }
}
