namespace Kestrelvane.Duskwarden.Dialogues;

// A bubble must not hide the fight. It opens in its corner at the top, or at the foot of the screen on the same side when an enemy
// stands under the top one and neither an enemy nor a hero under the foot; and while it shows, its portrait and balloon turn
// see-through whenever an enemy or a hero is under it. Its words never do: they stay above the scene, ink on what is left of the balloon.
public sealed partial class DialogueManager
{
    private const float k_LowSlotMargin = 112;

    // While the pointer steers, the sticks and the buttons beside them stand out in full; the bubble's foot slot clears their titles.
    private const float k_LowSlotOverSticks = 236;
    private const float k_SeeThroughAlpha = 0.45f;
    private const float k_FadePerSecond = 5;
    private const float k_LookPeriod = 0.1f;

    // Long enough for the balloon to grow out of the portrait: a move after that would be a jump under the reader's eyes.
    private const float k_PlacingSeconds = 0.3f;

    private BubbleSlots m_LeftSlots = null!;
    private BubbleSlots m_RightSlots = null!;
    private float m_OpenedAt;
    private float m_NextLook;
    private bool m_Covers;

    private readonly FiguresOnScreen m_Figures = new();

    private void CreateSlots()
    {
        m_LeftSlots = new BubbleSlots(UiRect.Of(Left.Node), new SeeThroughBubble(Left.Node, LeftText));
        m_RightSlots = new BubbleSlots(UiRect.Of(Right.Node), new SeeThroughBubble(Right.Node, RightText));
    }

    private void OpenInHighSlot(HeroSide side)
    {
        var slots = side == HeroSide.Left ? m_LeftSlots : m_RightSlots;
        slots.Place(high: true);
        slots.Look.Alpha = 1;
        m_OpenedAt = Time.Now;
        m_Covers = false;
    }

    private void KeepFightInSight()
    {
        var slots = Left.Node.ActiveSelf ? m_LeftSlots : m_RightSlots;
        if (!slots.High && slots.Rect.Margin.Bottom != LowSlotMargin)
        {
            // The pointer took over or let go while the bubble stood at the foot: the sticks came out under it, or went away.
            slots.Place(high: false);
        }

        var here = slots.Rect.ScreenRect;
        if (here.Width <= 0 || Camera.Main is not { } camera)
        {
            return;
        }

        // Once placed, a look ten times a second is enough for a fade, and spares the search through every figure each frame.
        var placing = Time.Now < m_OpenedAt + k_PlacingSeconds;
        if (placing || Time.Now >= m_NextLook)
        {
            m_NextLook = Time.Now + k_LookPeriod;
            var there = slots.OtherSlot(here);
            m_Figures.Find(camera, here.Union(there));
            m_Covers = m_Figures.AnyOver(here);
            if (m_Covers && placing && !m_Figures.AnyOver(there))
            {
                slots.Place(!slots.High);
                m_Covers = false;
            }
        }

        slots.Look.Alpha = Maths.MoveTowards(slots.Look.Alpha, m_Covers ? k_SeeThroughAlpha : 1, k_FadePerSecond * Time.Delta);
    }

    private static float LowSlotMargin => PointerStick.Steering ? k_LowSlotOverSticks : k_LowSlotMargin;

    /// <summary>A bubble's two places: as drawn, in its top corner, and the same corner at the foot of the screen.</summary>
    private sealed class BubbleSlots(UiRect rect, SeeThroughBubble look)
    {
        private readonly Anchor m_HighAnchor = rect.Anchor;
        private readonly Margins m_HighMargin = rect.Margin;

        public UiRect Rect { get; } = rect;

        public SeeThroughBubble Look { get; } = look;

        public bool High { get; private set; } = true;

        public void Place(bool high)
        {
            High = high;
            var left = m_HighAnchor is Anchor.TopLeft;
            Rect.Anchor = high ? m_HighAnchor : left ? Anchor.BottomLeft : Anchor.BottomRight;
            Rect.Margin = high ? m_HighMargin : m_HighMargin with { Top = LowSlotMargin, Bottom = LowSlotMargin };
        }

        /// <summary>Where the bubble would stand in its other place, in window pixels (y grows upwards).</summary>
        public Rect OtherSlot(Rect here)
        {
            var scale = here.Height / Math.Max(1, Rect.Size.Y);
            var y = High ? LowSlotMargin * scale : Screen.Height - (m_HighMargin.Top * scale) - here.Height;
            return here with { Y = y };
        }
    }

    /// <summary>Fades every picture of a bubble, each from its own alpha, and leaves its line of text alone.</summary>
    private sealed class SeeThroughBubble
    {
        private readonly List<(Graphic Graphic, float Alpha)> m_Pictures = [];

        public SeeThroughBubble(Node bubble, Label line)
        {
            foreach (var graphic in bubble.GetAllInChildren<Graphic>(includeInactive: true))
            {
                if (graphic != line && graphic is not Label)
                {
                    m_Pictures.Add((graphic, graphic.Alpha));
                }
            }
        }

        public float Alpha
        {
            get;
            set
            {
                field = value;
                foreach (var (graphic, alpha) in m_Pictures)
                {
                    graphic.Alpha = alpha * value;
                }
            }
        } = 1;
    }
}
