namespace Kestrelvane.Duskwarden.Characters.Heroes;

/// <summary>
/// Draws an on-screen stick only while the pointer is the device in use, so that keys and a gamepad leave the corners to the
/// game. Faded out, the stick still takes a press, which brings it back.
/// </summary>
public sealed class PointerStick : Component
{
    private const float k_FadeTime = 0.2f;

    // Below one step of colour, but not quite nothing: a group faded out completely would take no press.
    private const float k_Hidden = 0.002f;

    private CanvasGroup m_Group = null!;

    protected override void OnCreate()
    {
        m_Group = Require<CanvasGroup>();
        m_Group.Alpha = Input.PointerInUse ? 1 : k_Hidden;
    }

    protected override void OnAfterFrame() =>
        m_Group.Alpha = Maths.MoveTowards(m_Group.Alpha, Input.PointerInUse ? 1 : k_Hidden, Time.RealDelta / k_FadeTime);
}
