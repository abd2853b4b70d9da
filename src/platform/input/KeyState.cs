namespace Kestrelvane.Duskwarden.Platform;

/// <summary>
/// A key or mouse button, seen frame by frame. A tap that falls between two frames still lasts one frame, and taps that come faster
/// than the frames are each reported, one after the other.
/// </summary>
internal struct KeyState
{
    /// <summary>Taps kept beyond this many are merged, so that a stalled frame does not replay a burst for long afterwards.</summary>
    private const int k_MostWaitingPresses = 3;

    private bool m_IsDown;
    private int m_WaitingPresses;

    /// <summary>As the host last reported it, which the frame may not have seen yet.</summary>
    public readonly bool IsDown => m_IsDown;

    public bool Held { get; private set; }

    public bool Pressed { get; private set; }

    public bool Released { get; private set; }

    /// <summary>Pressed in this frame and let go again before it began: the whole tap fell between two frames.</summary>
    public bool Tapped { get; private set; }

    public void Set(bool down)
    {
        if (down && !m_IsDown)
        {
            m_WaitingPresses = Math.Min(m_WaitingPresses + 1, k_MostWaitingPresses);
        }

        m_IsDown = down;
    }

    public void Advance()
    {
        // A press that waits behind an unreported release is let through in the frame after that release.
        var held = Held ? m_IsDown && m_WaitingPresses == 0 : m_WaitingPresses > 0 || m_IsDown;
        Pressed = held && !Held;
        Released = !held && Held;
        Held = held;
        if (Pressed && m_WaitingPresses > 0)
        {
            m_WaitingPresses--;
        }

        Tapped = Pressed && (!m_IsDown || m_WaitingPresses > 0);
    }
}
