namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A key or mouse button, seen frame by frame. A tap that falls between two frames still lasts one frame.</summary>
internal struct KeyState
{
    private bool m_IsDown;
    private bool m_WentDown;

    public bool Held { get; private set; }

    public bool Pressed { get; private set; }

    public bool Released { get; private set; }

    public void Set(bool down)
    {
        m_WentDown |= down && !m_IsDown;
        m_IsDown = down;
    }

    public void Advance()
    {
        // A second press before the first release was seen waits a frame, so that both edges are reported.
        var held = Held ? m_IsDown && !m_WentDown : m_IsDown || m_WentDown;
        Pressed = held && !Held;
        Released = !held && Held;
        Held = held;
        m_WentDown &= Released;
    }
}
