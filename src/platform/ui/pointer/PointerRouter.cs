namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Turns the state of the mouse into hovering, presses, clicks and drags.</summary>
internal sealed class PointerRouter
{
    private const float k_DragThreshold = 10f;

    /// <summary>
    /// How long a control that came under a pointer at rest, by opening there or by what covered it going away, takes no press: a click
    /// so soon was aimed at what showed there before.
    /// </summary>
    private const float k_SettleSeconds = 0.35f;

    private Pressable? m_Hovered;
    private Pressable? m_Pressed;
    private IDragHandler? m_Dragged;
    private bool m_IsDragging;
    private Vector2 m_PressPosition;
    private Vector2 m_LastPosition;
    private Pressable? m_Under;
    private float m_CameUnderAt = float.NegativeInfinity;
    private Vector2 m_CameUnderPosition;

    /// <summary>The nearest running handler at or above a node.</summary>
    public static T? FindHandler<T>(Node? node)
        where T : class
    {
        for (node = node.OrNull(); node is not null; node = node.Parent)
        {
            if (Running(node.Get<T>()) is { } handler)
            {
                return handler;
            }
        }

        return null;
    }

    public void Route()
    {
        var position = Input.PointerPosition;
        m_PressPosition = Input.PointerPressed ? position : m_PressPosition;
        var pointer = new PointerEvent(position, m_PressPosition, position - m_LastPosition);

        var hit = UiSystem.HitTest(position);
        var under = FindHandler<Pressable>(hit);
        if (under != m_Under)
        {
            (m_Under, m_CameUnderPosition) = (under, m_LastPosition);
            m_CameUnderAt = Moved(position, m_LastPosition) ? float.NegativeInfinity : Time.RealNow;
        }

        m_LastPosition = position;
        m_Hovered?.IsHovered = false;
        m_Hovered = m_IsDragging ? null : under;
        m_Hovered?.IsHovered = true;
        if (Input.Wheel != 0f)
        {
            FindHandler<IWheelHandler>(hit)?.OnWheel(Input.Wheel);
        }

        if (Input.PointerPressed)
        {
            Press(hit, pointer);

            // A tap that came whole between two frames is a click on what lay under it, whatever the next frame may have moved there.
            if (Input.PointerTapped)
            {
                Release(pointer);
            }
        }
        else if (Input.PointerDown || Input.PointerReleased)
        {
            Drag(pointer);
        }

        if (Input.PointerReleased)
        {
            Release(pointer);
        }
    }

    private static bool Moved(Vector2 to, Vector2 from) => Vector2.Distance(to, from) > k_DragThreshold * Canvas.PixelsPerUnit;

    private static T? Running<T>(T? handler)
        where T : class => handler is Component { IsRunning: true } ? handler : null;

    private void Press(Node? hit, PointerEvent pointer)
    {
        var isSettled = m_Hovered != m_Under || Time.RealNow - m_CameUnderAt >= k_SettleSeconds || Moved(pointer.Position, m_CameUnderPosition);
        m_Pressed = m_Hovered is { IsInteractable: true } && isSettled && !ScrollView.IsCarriedAlong(m_Hovered.Node) ? m_Hovered : null;
        m_Pressed?.IsHeldByPointer = true;
        (m_Dragged, m_IsDragging) = (FindHandler<IDragHandler>(hit), false);
        FindHandler<IPointerDown>(hit)?.OnPointerDown(pointer);
    }

    private void Drag(PointerEvent pointer)
    {
        if (Running(m_Dragged) is not { } dragged)
        {
            return;
        }

        if (!m_IsDragging && Vector2.Distance(pointer.Position, m_PressPosition) > k_DragThreshold * Canvas.PixelsPerUnit)
        {
            m_IsDragging = true;
            LetGo();
            dragged.OnBeginDrag(pointer);
        }

        if (m_IsDragging)
        {
            dragged.OnDrag(pointer);
        }
    }

    private void Release(PointerEvent pointer)
    {
        var (pressed, dragged) = (m_Pressed, m_IsDragging ? m_Dragged : null);
        (m_Dragged, m_IsDragging) = (null, false);
        LetGo();
        Running(dragged)?.OnEndDrag(pointer);
        if (pressed == m_Hovered && Running(pressed) is { IsInteractable: true } && !ScrollView.IsCarriedAlong(pressed!.Node))
        {
            pressed!.Click();
        }
    }

    private void LetGo()
    {
        m_Pressed?.IsHeldByPointer = false;
        m_Pressed = null;
    }
}
