namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A window onto a larger child, moved by dragging and by the wheel. A locked axis is left entirely to game code.</summary>
[RunOrder(100)]
public sealed class ScrollView : UiMask, IDragHandler, IWheelHandler
{
    private const float k_WheelStep = 110f;
    private const float k_Friction = 6f;
    private const float k_Spring = 14f;
    private const float k_Give = 90f;

    /// <summary>Content that moves less than this in a frame is at rest, as far as a hand aiming at it can tell.</summary>
    private const float k_StillDistance = 0.5f;

    public UiRect Content = null!;
    public bool Horizontal;
    public bool Vertical = true;
    public ScrollMovement Movement;

    /// <summary>A child stretched along the scrolling axis, which is cut down to show the part in view.</summary>
    public UiRect? Thumb;

    private bool m_IsDragging;
    private Vector2 m_Grip;
    private Vector2 m_Velocity;
    private Vector2 m_WheelTravel;
    private Vector2 m_LastPlace;
    private bool m_IsSliding;

    /// <summary>From (0, 0) with the content's lower left in view to (1, 1) with its upper right.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(
            Maths.InverseLerp(Travel.Max.X, Travel.Min.X, Content.AnchoredPosition.X),
            Maths.InverseLerp(Travel.Max.Y, Travel.Min.Y, Content.AnchoredPosition.Y));
        set
        {
            StopMovement();
            Content.AnchoredPosition = Travel.Max - Travel.Size * value;
        }
    }

    private Vector2 FreeAxes => new(Horizontal ? 1f : 0f, Vertical ? 1f : 0f);

    private Vector2 ContentSize => Content.Rect.Size * Content.Node.LocalScale;

    /// <summary>The anchored positions at which the content leaves no gap. Where it is smaller than the view, only 0.</summary>
    private Rect Travel
    {
        get
        {
            var view = Content.Margin.Shrink(UiRect.Rect);
            var restingMin = Content.Node.LocalPosition - Content.AnchoredPosition + Content.Rect.Min * Content.Node.LocalScale;
            var spare = Vector2.Max(ContentSize - view.Size, Vector2.Zero);
            var highest = (view.Min - restingMin) * new Vector2(MathF.Sign(spare.X), MathF.Sign(spare.Y));
            return new Rect(highest - spare, spare);
        }
    }

    public void StopMovement() => m_Velocity = m_WheelTravel = Vector2.Zero;

    /// <summary>
    /// Whether a node rides on content that moved in the last frame, by whatever means. A click there would land on whatever slid under
    /// the pointer after the player aimed, so it is not taken.
    /// </summary>
    public static bool IsCarriedAlong(Node node)
    {
        for (Node? above = node; above is not null; above = above.Parent)
        {
            if (above.Get<ScrollView>() is { IsRunning: true, m_IsSliding: true })
            {
                return true;
            }
        }

        return false;
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        StopMovement();
        m_IsDragging = true;
        m_Grip = Content.AnchoredPosition - Node.InverseTransformPoint(pointer.PressPosition);
    }

    public void OnDrag(PointerEvent pointer)
    {
        var wanted = m_Grip + Node.InverseTransformPoint(pointer.Position);
        var excess = Excess(wanted);
        var give = Movement == ScrollMovement.Elastic ? excess * k_Give / (Vector2.Abs(excess) + new Vector2(2f * k_Give)) : default;
        var step = (wanted - excess + give - Content.AnchoredPosition) * FreeAxes;
        Content.AnchoredPosition += step;
        m_Velocity = m_Velocity.LerpTo(step / MathF.Max(Time.RealDelta, Time.PhysicsDelta), 0.5f);
    }

    public void OnEndDrag(PointerEvent pointer) => m_IsDragging = false;

    public void OnWheel(float notches)
    {
        var from = Content.AnchoredPosition;
        var wanted = from + m_WheelTravel + (Vertical ? -Vector2.UnitY : Vector2.UnitX) * notches * k_WheelStep;
        m_WheelTravel = (wanted - Excess(wanted) - from) * FreeAxes;
    }

    protected override void OnDeactivate()
    {
        StopMovement();
        m_IsDragging = m_IsSliding = false;
    }

    protected override void OnAfterFrame()
    {
        if (!m_IsDragging)
        {
            Glide(Time.RealDelta);
        }

        var place = Content.AnchoredPosition;
        m_IsSliding = Vector2.Distance(place, m_LastPlace) > k_StillDistance;
        m_LastPlace = place;

        if (Thumb is not null)
        {
            ShowThumb(Thumb, Horizontal && !Vertical ? 0 : 1);
        }
    }

    private Vector2 Excess(Vector2 position) =>
        Movement == ScrollMovement.Unrestricted ? Vector2.Zero : position - Vector2.Clamp(position, Travel.Min, Travel.Max);

    private void Glide(float delta)
    {
        var pull = 1f - MathF.Exp(-k_Spring * delta);
        var step = m_Velocity * delta + m_WheelTravel * pull;
        var excess = Excess(Content.AnchoredPosition + step);
        Content.AnchoredPosition += (step - excess * (Movement == ScrollMovement.Clamped ? 1f : pull)) * FreeAxes;
        m_WheelTravel *= (1f - pull) * FreeAxes;
        m_Velocity *= MathF.Exp(-k_Friction * delta) * FreeAxes * new Vector2(excess.X == 0f ? 1f : 0.5f, excess.Y == 0f ? 1f : 0.5f);
    }

    private void ShowThumb(UiRect thumb, int axis)
    {
        var spare = Travel.Size[axis];
        var share = spare > 0f ? 1f - spare / ContentSize[axis] : 1f;
        thumb.Node.SetActive(spare > 0f);
        thumb.AnchorMin[axis] = NormalizedPosition[axis] * (1f - share);
        thumb.AnchorMax[axis] = thumb.AnchorMin[axis] + share;
    }
}
