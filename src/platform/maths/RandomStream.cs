namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A seeded generator in integer arithmetic, so that a seed gives the same numbers on every machine.</summary>
public sealed class RandomStream(int seed = 0)
{
    private const uint k_FloatSteps = (1 << 24) - 1;

    private ulong m_State = (ulong)seed;

    /// <summary>A number from 0 to 1, both included.</summary>
    public float Value => (Next() >> 8) / (float)k_FloatSteps;

    public Vector2 InsideUnitCircle
    {
        get
        {
            while (true)
            {
                var point = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
                if (point.LengthSquared() <= 1f)
                {
                    return point;
                }
            }
        }
    }

    public void Seed(int value) => m_State = (ulong)value;

    /// <summary>A whole number from <paramref name="min"/> up to but excluding <paramref name="max"/>; an empty range gives its start.</summary>
    public int Range(int min, int max) => (int)(min + (long)((Next() * (ulong)Math.Max(0L, (long)max - min)) >> 32));

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    // A counter run through an avalanche mix: neighbouring seeds give unrelated streams.
    private uint Next()
    {
        var bits = m_State += 0x9e3779b97f4a7c15;
        bits = (bits ^ (bits >> 30)) * 0xbf58476d1ce4e5b9;
        bits = (bits ^ (bits >> 27)) * 0x94d049bb133111eb;
        return (uint)((bits ^ (bits >> 31)) >> 32);
    }
}
