namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A control that the pointer or a key presses. It shows hover, press and disabled states on everything below its node.</summary>
public abstract class Pressable : UiElement, IPointerHandler, IContentCheck
{
    private const float k_Response = 22f;
    private const float k_HoverSwell = 3f;
    private const float k_PressShrink = -4f;
    private const float k_HoverGlow = 0.1f;
    private const float k_PressShade = 0.86f;

    public bool Interactable = true;

    /// <summary>The input action that presses the control while it is on show and not covered; empty for none.</summary>
    public string Key = "";

    /// <summary>
    /// How long the control stands ready before its key reaches it. A press sooner is taken by nobody and makes it wait afresh, so a
    /// run of taps begun on the screen before does not go on to press it unseen.
    /// </summary>
    public float KeySettleSeconds;

    /// <summary>Off for a control that must not react visibly, such as a whole-screen "go on" area.</summary>
    public bool Feedback = true;

    public Color DisabledTint = new(0.62f, 0.6f, 0.68f);

    /// <summary>
    /// Drawn as disabled, without its key, while it still takes clicks: an offer that cannot be taken yet, whose click says why.
    /// </summary>
    public bool Muted;

    /// <summary>Drawn in place of the sprite of the node's own image while the control is disabled or muted.</summary>
    public Sprite? DisabledSprite;

    private bool m_IsHeldByKey;
    private float m_Swell;

    /// <summary>Neither disabled itself nor by a group above it.</summary>
    public bool IsInteractable
    {
        get
        {
            var isInteractable = Interactable;
            for (Node? node = Node; isInteractable && node is not null; node = node.Parent)
            {
                isInteractable = node.Get<CanvasGroup>() is not { Enabled: true, Interactable: false };
            }

            return isInteractable;
        }
    }

    public bool IsHovered { get; internal set; }

    /// <summary>Held down by the pointer or by its key.</summary>
    public bool IsPressed => m_IsHeldByKey || IsHeldByPointer && IsHovered;

    internal bool IsHeldByPointer { get; set; }

    /// <summary>Pressed by its key, not clicked: a handler can ask before it does what a stray key would regret.</summary>
    public bool IsHeldByKey => m_IsHeldByKey;

    /// <summary>Does what a click does, whatever state the control is in.</summary>
    public abstract void Click();

    public void Check(CheckReport report)
    {
        if (Key.Length > 0 && !Input.Bindings.Actions.ContainsKey(Key))
        {
            report.Error($"'{Key}' is not an action of {InputBindings.DefaultId}");
        }
    }

    internal void PressByKey()
    {
        m_IsHeldByKey = true;
        Click();
    }

    internal UiState Decorate(UiState state)
    {
        if (!Feedback)
        {
            return state;
        }

        if (!IsInteractable)
        {
            return state with { Tint = state.Tint * DisabledTint };
        }

        if (Muted)
        {
            state = state with { Tint = state.Tint * DisabledTint };
        }

        // The edges move by a fixed distance, so that a large card does not leap while a small icon barely stirs.
        var rect = UiRect.Rect;
        var scale = 1f + 2f * m_Swell / MathF.Max(MathF.Max(rect.Width, rect.Height), 1f);
        return state with
        {
            Bounce = Matrix3x2.CreateScale(scale, Node.TransformPoint(rect.Center)) * state.Bounce,
            Tint = IsPressed ? state.Tint * new Color(k_PressShade, k_PressShade, k_PressShade) : state.Tint,
            Glow = k_HoverGlow * Maths.Clamp01(m_Swell / k_HoverSwell),
        };
    }

    protected override void OnFrame()
    {
        m_IsHeldByKey = m_IsHeldByKey && Key.Length > 0 && Input.GetAction(Key);
        m_Swell = Maths.Lerp(m_Swell, IsPressed ? k_PressShrink : IsHovered ? k_HoverSwell : 0f, k_Response * Time.RealDelta);
    }
}
