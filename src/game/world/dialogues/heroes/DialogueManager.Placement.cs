namespace Kestrelvane.Duskwarden.Dialogues;

// A bubble must not hide the fight. It opens in the first of its places that has nothing under it, on the speaker's side of the
// screen: its corner at the top, the same corner at the foot, then each of them nearer the middle. What counts is a hero, a living
// enemy, an idol or a charge, and anything lying there to be taken. When something comes under it later and stays, it moves once
// to a place that is free; otherwise its portrait and balloon turn see-through while anything is under them. Its words never do:
// they stay above the scene, ink on what is left of the balloon.
public sealed partial class DialogueManager
{
    private const float k_LowSlotMargin = 112;

    // While the pointer steers, the sticks and the buttons beside them stand out in full; the bubble's foot slot clears their titles.
    private const float k_LowSlotOverSticks = 236;

    // Far enough in to clear whatever stands in a corner, and still on the speaker's half of the screen.
    private const float k_InwardShift = 340;

    private const float k_SeeThroughAlpha = 0.45f;
    private const float k_FadePerSecond = 5;
    private const float k_LookPeriod = 0.1f;

    // Long enough for the balloon to grow out of the portrait: a move after that would be a jump under the reader's eyes.
    private const float k_PlacingSeconds = 0.3f;

    // Something that only passes under a bubble leaves it where it is; one that stays this long moves it, if a place is free and the
    // line has long enough to go to be read there.
    private const float k_CoveredBeforeMove = 0.8f;
    private const float k_LeftToReadAfterMove = 1.2f;

    private BubbleSlots m_LeftSlots = null!;
    private BubbleSlots m_RightSlots = null!;
    private float m_OpenedAt;
    private float m_NextLook;
    private float m_CoveredSince;
    private bool m_Covers;
    private bool m_Moved;

    private readonly FiguresOnScreen m_Figures = new();

    private void CreateSlots()
    {
        m_LeftSlots = new BubbleSlots(UiRect.Of(Left.Node), new SeeThroughBubble(Left.Node, LeftText));
        m_RightSlots = new BubbleSlots(UiRect.Of(Right.Node), new SeeThroughBubble(Right.Node, RightText));
    }

    private void OpenInHighSlot(HeroSide side)
    {
        var slots = side == HeroSide.Left ? m_LeftSlots : m_RightSlots;
        slots.Place(0);
        slots.Look.Alpha = 1;
        m_OpenedAt = Time.Now;
        m_Covers = false;
        m_Moved = false;
    }

    private void KeepFightInSight()
    {
        var slots = Left.Node.ActiveSelf ? m_LeftSlots : m_RightSlots;
        if (!slots.High && slots.Rect.Margin.Bottom != LowSlotMargin)
        {
            // The pointer took over or let go while the bubble stood at the foot: the sticks came out under it, or went away.
            slots.Place(slots.Current);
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
            m_Figures.Find(camera, slots.AllPlaces(here), pickups: true, objectives: true);
            var covered = m_Figures.AnyOver(here);
            if (!covered || !m_Covers)
            {
                m_CoveredSince = Time.Now;
            }

            m_Covers = covered;
            var settled = Time.Now >= m_CoveredSince + k_CoveredBeforeMove && !m_Moved && Time.Now + k_LeftToReadAfterMove < m_LastMessageEndTime;
            if (m_Covers && (placing || settled) && FreePlace(slots, here) is { } free)
            {
                slots.Place(free);
                m_Covers = false;
                m_Moved = !placing;
            }
        }

        slots.Look.Alpha = Maths.MoveTowards(slots.Look.Alpha, m_Covers ? k_SeeThroughAlpha : 1, k_FadePerSecond * Time.Delta);
    }

    /// <summary>The first of the bubble's places with nothing under it, in their order of preference; none when all are taken.</summary>
    private int? FreePlace(BubbleSlots slots, Rect here)
    {
        for (var place = 0; place < BubbleSlots.Count; place++)
        {
            if (place != slots.Current && !m_Figures.AnyOver(slots.Where(place, here)))
            {
                return place;
            }
        }

        return null;
    }

    private static float LowSlotMargin => PointerStick.Steering ? k_LowSlotOverSticks : k_LowSlotMargin;

    /// <summary>
    /// A bubble's places: as drawn, in its top corner; the same corner at the foot of the screen; and both of these nearer the middle.
    /// </summary>
    private sealed class BubbleSlots(UiRect rect, SeeThroughBubble look)
    {
        public const int Count = 4;

        private readonly Anchor m_HighAnchor = rect.Anchor;
        private readonly Margins m_HighMargin = rect.Margin;

        public UiRect Rect { get; } = rect;

        public SeeThroughBubble Look { get; } = look;

        public int Current { get; private set; }

        public bool High => IsHigh(Current);

        private bool OnLeft => m_HighAnchor is Anchor.TopLeft;

        public void Place(int place)
        {
            Current = place;
            var (high, inward) = (IsHigh(place), IsInward(place) ? k_InwardShift : 0);
            Rect.Anchor = high ? m_HighAnchor : OnLeft ? Anchor.BottomLeft : Anchor.BottomRight;
            var margin = OnLeft ? m_HighMargin with { Left = m_HighMargin.Left + inward } : m_HighMargin with { Right = m_HighMargin.Right + inward };
            Rect.Margin = high ? margin : margin with { Top = LowSlotMargin, Bottom = LowSlotMargin };
        }

        /// <summary>Where the bubble would stand in one of its places, in window pixels (y grows upwards).</summary>
        public Rect Where(int place, Rect here)
        {
            var scale = here.Height / Math.Max(1, Rect.Size.Y);
            var inward = IsInward(place) ? k_InwardShift : 0;
            var x = OnLeft ? (m_HighMargin.Left + inward) * scale : Screen.Width - ((m_HighMargin.Right + inward) * scale) - here.Width;
            var y = IsHigh(place) ? Screen.Height - (m_HighMargin.Top * scale) - here.Height : LowSlotMargin * scale;
            return new Rect(x, y, here.Width, here.Height);
        }

        /// <summary>The box round all of the places, where a look for figures must reach.</summary>
        public Rect AllPlaces(Rect here)
        {
            var all = here;
            for (var place = 0; place < Count; place++)
            {
                all = all.Union(Where(place, here));
            }

            return all;
        }

        private static bool IsHigh(int place) => place % 2 == 0;

        private static bool IsInward(int place) => place >= 2;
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
