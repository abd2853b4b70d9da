namespace Kestrelvane.Duskwarden.Platform;

/// <summary>One number over the course of an animation. Times are fractions, so the same keys serve any length.</summary>
public sealed class Keyframes
{
    private const float k_BackOvershoot = 1.7f;

    private readonly Keyframe[] m_Keys;
    private readonly float[] m_Slopes;
    private readonly float m_Lag;

    public Keyframes(Keyframe[] keys, float lag = 0)
    {
        m_Keys = keys;
        m_Lag = lag;
        m_Slopes = new float[keys.Length];
        for (var i = 1; i < keys.Length - 1; i++)
        {
            m_Slopes[i] = SlopeBetween(Gradient(i - 1), Gradient(i));
        }

        var isCycle = keys.Length > 2 && keys[0].At == 0 && keys[^1].At == 1 && keys[0].Value == keys[^1].Value;
        if (isCycle)
        {
            m_Slopes[0] = m_Slopes[^1] = SlopeBetween(Gradient(keys.Length - 2), Gradient(0));
        }
    }

    /// <summary>How far from zero the keys go.</summary>
    public float Magnitude => m_Keys.Max(key => Math.Abs(key.Value));

    /// <summary>The same cycle, running a fraction of the length behind this one.</summary>
    public Keyframes Lagging(float lag) => new(m_Keys, m_Lag + lag);

    public float Evaluate(float at)
    {
        if (m_Lag != 0)
        {
            at = Maths.Repeat(at - m_Lag, 1);
        }

        var next = 0;
        while (next < m_Keys.Length && m_Keys[next].At <= at)
        {
            next++;
        }

        if (next == 0 || next == m_Keys.Length)
        {
            return m_Keys[Math.Max(next - 1, 0)].Value;
        }

        var from = m_Keys[next - 1];
        var to = m_Keys[next];
        var span = to.At - from.At;
        var t = (at - from.At) / span;
        var rest = 1 - t;
        var rise = to.Value - from.Value;
        return from.Value + to.Ease switch
        {
            Ease.Linear => rise * t,
            Ease.In => rise * t * t,
            Ease.Out => rise * (1 - rest * rest),
            Ease.Back => rise * (1 + rest * rest * (k_BackOvershoot * t - rest)),
            Ease.Step => 0,
            _ => rise * t * t * (3 - 2 * t) + span * t * rest * (m_Slopes[next - 1] * rest - m_Slopes[next] * t),
        };
    }

    private float Gradient(int index)
    {
        var from = m_Keys[index];
        var to = m_Keys[index + 1];
        return to.Ease == Ease.Step || to.At == from.At ? 0 : (to.Value - from.Value) / (to.At - from.At);
    }

    // The harmonic mean is at most twice the gentler gradient, which is what keeps the curve from overshooting.
    private static float SlopeBetween(float before, float after) => before * after > 0 ? 2 * before * after / (before + after) : 0;
}
