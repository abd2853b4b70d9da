namespace Kestrelvane.Duskwarden.Platform;

/// <summary>
/// Stereo samples, kept as what both sides share and what sets them apart. The difference is kept at a lower rate, which spares
/// over a third of the memory and only draws the highest tones to the centre.
/// </summary>
internal sealed class Recording(int frames)
{
    private const int k_FramesPerSide = 4;

    // Pinned arrays have a heap of their own, so these lasting ones are never moved and hold on to no pages of garbage.
    private readonly short[] m_Middle = GC.AllocateArray<short>(frames, pinned: true);
    private readonly short[] m_Side = GC.AllocateArray<short>((frames + k_FramesPerSide - 1) / k_FramesPerSide, pinned: true);

    public int Frames => m_Middle.Length;

    /// <summary>Left and right at a frame, or between two.</summary>
    public Vector2 At(double frame)
    {
        // Each difference is the mean of its frames, so it belongs in their midst.
        var side = Read(m_Side, Math.Max(0, (frame - (k_FramesPerSide - 1) / 2.0) / k_FramesPerSide));
        var middle = Read(m_Middle, frame);
        return new Vector2(middle + side, middle - side);
    }

    /// <summary>Takes each frame once.</summary>
    public void Write(int frame, Vector2 sides)
    {
        m_Middle[frame] = (short)((sides.X + sides.Y) / 2);
        m_Side[frame / k_FramesPerSide] += (short)((sides.X - sides.Y) / (2 * k_FramesPerSide));
    }

    /// <summary>Left and right in turn.</summary>
    public short[] ToSamples()
    {
        var samples = new short[2 * Frames];
        for (var frame = 0; frame < Frames; frame++)
        {
            var sides = At(frame);
            (samples[2 * frame], samples[2 * frame + 1]) = ((short)sides.X, (short)sides.Y);
        }

        return samples;
    }

    private static float Read(short[] samples, double place)
    {
        var at = (int)place;
        return float.Lerp(samples[at], samples[at + 1 < samples.Length ? at + 1 : 0], (float)(place - at));
    }
}
