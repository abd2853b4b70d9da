namespace Kestrelvane.Duskwarden.Characters.Heroes;

/// <summary>
/// Draws the on-screen sticks only once the pointer steers with them, so that keys, a gamepad and a pointer that only clicks the
/// buttons leave the corners to the game. Faded out, a stick still takes a press, which brings both back until the next key.
/// </summary>
public sealed class PointerStick : Component
{
    private const float k_FadeTime = 0.2f;

    // Below one step of colour, but not quite nothing: a group faded out completely would take no press.
    private const float k_Hidden = 0.002f;

    // Shared by both sticks, as a player who steers one with the pointer steers the other with it too.
    private static bool s_Steering;

    private CanvasGroup m_Group = null!;
    private Joystick? m_Stick;

    /// <summary>The pointer has pressed a stick since it last took over from the keys or a gamepad.</summary>
    public static bool Steering => s_Steering && Input.PointerInUse;

    protected override void OnCreate()
    {
        m_Group = Require<CanvasGroup>();
        m_Stick = Get<Joystick>();
        m_Group.Alpha = Steering ? 1 : k_Hidden;
    }

    protected override void OnAfterFrame()
    {
        s_Steering = Input.PointerInUse && (s_Steering || m_Stick is { IsHeld: true });
        m_Group.Alpha = Maths.MoveTowards(m_Group.Alpha, Steering ? 1 : k_Hidden, Time.RealDelta / k_FadeTime);
    }
}
