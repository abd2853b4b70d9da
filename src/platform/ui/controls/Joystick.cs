namespace Kestrelvane.Duskwarden.Platform;

/// <summary>An on-screen stick that feeds two named axes. Its knob also shows what keys and gamepad do to them.</summary>
[RunOrder(-100)]
public sealed class Joystick : UiElement, IPointerDown
{
    private const float k_KnobResponse = 20f;

    public string HorizontalAxis = "Horizontal";
    public string VerticalAxis = "Vertical";
    public Node Knob = null!;

    /// <summary>How far the knob travels, in canvas units.</summary>
    public float Range = 40f;

    /// <summary>The share of the range within which the stick counts as released.</summary>
    public float DeadZone = 0.15f;

    private bool m_IsHeld;

    /// <summary>The pointer went down on the stick and has not let go.</summary>
    public bool IsHeld => m_IsHeld;

    public void OnPointerDown(PointerEvent pointer) => m_IsHeld = true;

    protected override void OnFrame()
    {
        if (m_IsHeld)
        {
            m_IsHeld = Input.PointerDown;
            var deflection = ((Node.InverseTransformPoint(Input.PointerPosition) - UiRect.Rect.Center) / Range).ClampLength(1f);
            Feed(m_IsHeld && deflection.Length() > DeadZone ? deflection : Vector2.Zero);
        }

        var shown = new Vector2(Input.GetAxis(HorizontalAxis), Input.GetAxis(VerticalAxis)).ClampLength(1f) * Range;
        Knob.LocalPosition = Knob.LocalPosition.LerpTo(UiRect.Rect.Center + shown, k_KnobResponse * Time.RealDelta);
    }

    // The hold is kept, so that a stick switched off and on under the pointer goes on steering.
    protected override void OnDeactivate()
    {
        if (m_IsHeld)
        {
            Feed(Vector2.Zero);
        }
    }

    protected override void OnActivate() => m_IsHeld &= Input.PointerDown;

    private void Feed(Vector2 deflection)
    {
        Input.SetVirtualAxis(HorizontalAxis, deflection.X);
        Input.SetVirtualAxis(VerticalAxis, deflection.Y);
    }
}
