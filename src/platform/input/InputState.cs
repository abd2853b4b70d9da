namespace Kestrelvane.Duskwarden.Platform;

/// <summary>What the player is doing with the devices. A host writes it at any time; <see cref="Input"/> reads it per frame.</summary>
public sealed class InputState
{
    private static readonly Key[] s_AllKeys = Enum.GetValues<Key>();

    private readonly KeyState[] m_Keys = new KeyState[s_AllKeys.Length];
    private readonly string[] m_Captions = Array.ConvertAll(s_AllKeys, key => key.DefaultCaption());
    private KeyState m_Pointer;
    private float m_PendingWheel;
    private Vector2 m_Pointed = new(-1, -1);
    private Vector2 m_PressedAt;
    private Vector2 m_ReleasedAt;
    private Vector2? m_EdgeAt;

    /// <summary>
    /// In pixels from the window's lower left corner. In the frame that sees the button go down or up it is where that happened, so a
    /// click is not carried off by a move that came in right after it.
    /// </summary>
    public Vector2 PointerPosition { get => m_EdgeAt ?? m_Pointed; set => m_Pointed = value; }

    /// <summary>The raw deflection of the gamepad's left stick, y up.</summary>
    public Vector2 LeftStick { get; set; }

    /// <summary>The raw deflection of the gamepad's right stick, y up.</summary>
    public Vector2 RightStick { get; set; }

    /// <summary>Keeps the keyboard's captions on screen while the sticks are in use, for pictures of a game that a program steers.</summary>
    public bool AlwaysShowsKeys { get; set; }

    internal KeyState Pointer => m_Pointer;

    internal float Wheel { get; private set; }

    internal bool GamepadInUse { get => field && !AlwaysShowsKeys; private set; }

    /// <summary>The pointer was pressed since the last key or push of a stick.</summary>
    internal bool PointerInUse { get; private set; }

    public void SetKey(Key key, bool down) => m_Keys[(int)key].Set(down && key != Key.None);

    public void SetPointer(bool down)
    {
        if (down != m_Pointer.IsDown)
        {
            (down ? ref m_PressedAt : ref m_ReleasedAt) = m_Pointed;
        }

        m_Pointer.Set(down);
    }

    /// <summary>Adds notches of the wheel; positive is away from the player.</summary>
    public void AddWheel(float notches) => m_PendingWheel += notches;

    /// <summary>Says what the player's own keyboard layout prints on a key.</summary>
    public void SetCaption(Key key, string caption) => m_Captions[(int)key] = caption;

    /// <summary>Lets go of everything, as when the window loses the focus.</summary>
    public void ReleaseAll()
    {
        foreach (var key in s_AllKeys)
        {
            SetKey(key, false);
        }

        SetPointer(false);
        LeftStick = RightStick = Vector2.Zero;
    }

    internal KeyState Of(Key key) => m_Keys[(int)key];

    internal string CaptionOf(Key key) => m_Captions[(int)key];

    internal void Advance()
    {
        m_Pointer.Advance();
        m_EdgeAt = m_Pointer.Pressed ? m_PressedAt : m_Pointer.Released ? m_ReleasedAt : null;
        GamepadInUse &= !m_Pointer.Pressed;
        var sticksPushed = MathF.Max(LeftStick.Length(), RightStick.Length()) > 0.5f;
        GamepadInUse |= sticksPushed;
        PointerInUse = (PointerInUse || m_Pointer.Pressed) && !sticksPushed;
        foreach (var key in s_AllKeys)
        {
            m_Keys[(int)key].Advance();
            if (m_Keys[(int)key].Pressed)
            {
                GamepadInUse = key.IsGamepad();
                PointerInUse = false;
            }
        }

        Wheel = m_PendingWheel;
        m_PendingWheel = 0;
    }
}
