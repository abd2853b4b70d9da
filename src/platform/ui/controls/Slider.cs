/*
 * Turns presses, drags and wheel notches into one stored share, whose changes handlers hear at
 * once, while the fill and handle catch up after the frame.
 */
namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Picks a value from 0 to 1 along its width.</summary>
public sealed class Slider : UiElement, IPointerDown, IDragHandler, IWheelHandler
{
    private const float k_WheelStep = 0.05f;

    public Image? Fill;

    /// <summary>A child whose anchor travels along the slider.</summary>
    public UiRect? Handle;

    private float m_Value;

    public ValueEvent<float> ValueChanged { get; } = new();

    public float Value
    {
        get => m_Value;
        set
        {
            // Clamping comes before comparing, so at 1 a wheel step to 1.05 notifies nobody.
            if (Maths.Clamp01(value) != m_Value)
            {
                SetWithoutNotify(value);
                ValueChanged.Invoke(m_Value);
            }
        }
    }

    /// <summary>
    /// Handlers stay silent, yet the picture still follows, since OnAfterFrame reads the field.
    /// </summary>
    public void SetWithoutNotify(float value) => m_Value = Maths.Clamp01(value);

    public void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        // A handle's margins shorten the track: if it runs from 10 to 110, a pointer at 60 gives
        // 0.5.
        var track = Handle?.Margin.Shrink(UiRect.Rect) ?? UiRect.Rect;
        Value = Maths.InverseLerp(track.Min.X, track.Max.X, Node.InverseTransformPoint(pointer.Position).X);
    }

    public void OnWheel(float notches) => Value += notches * k_WheelStep;

    protected override void OnActivate() => OnAfterFrame();

    protected override void OnAfterFrame()
    {
        Fill?.FillAmount = m_Value;
        Handle?.AnchorAt(new Vector2(m_Value, 0.5f));
    }
}
