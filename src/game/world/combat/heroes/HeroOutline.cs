namespace Kestrelvane.Duskwarden.Characters.Heroes;

/// <summary>
/// A rim in the hero's side colour round his figure, for the moments when he would be lost in another. While the two heroes stand
/// over each other, each is rimmed just behind himself, so that the one in front is set off from the one behind and both shapes
/// read. Once he has fallen he lies low, and a crowd standing over him would bury him: while anything covers him, he is drawn
/// again over it, rimmed, so that where he lies, and that he is there to be got up, reads through the thickest swarm.
/// </summary>
public sealed class HeroOutline : Renderer
{
    /// <summary>How wide the rim is, in world units: a few pixels at any window size.</summary>
    private const float k_RimWidth = 0.045f;

    /// <summary>How much of the smaller of the two figures the other must cover before both are rimmed.</summary>
    private const float k_OverlapShare = 0.15f;

    private const float k_FadePerSecond = 5;

    // A fallen hero's rim beats slowly with his ring: he is down, not gone, and can be got up.
    private const float k_PulsePerSecond = 1.2f;
    private const float k_PulseDepth = 0.45f;

    // Eight copies round him make an even rim; fewer leave gaps at the corners of his limbs.
    private static readonly Vector2[] s_RimDirections =
    [
        new(1, 0), new(0.7071f, 0.7071f), new(0, 1), new(-0.7071f, 0.7071f),
        new(-1, 0), new(-0.7071f, -0.7071f), new(0, -1), new(0.7071f, -0.7071f),
    ];

    /// <summary>The hero's own figure, whose pose is drawn.</summary>
    public SkeletonAnimation Figure = null!;

    /// <summary>The rim's colour; the side marker gives the hero's.</summary>
    public Color RimColor = Color.White;

    /// <summary>How far the rim has come in: 0 while nothing is to be set off.</summary>
    public float Shown { get; private set; }

    /// <summary>Whether he has fallen, and is drawn whole over whatever covers him.</summary>
    public bool OverCrowd { get; private set; }

    private HeroOutline? m_Partner;
    private float m_FellAt;

    public override Rect Bounds => Figure.Bounds;

    /// <summary>From now on he is drawn over whatever stands over him, above the fight.</summary>
    public void ShowOverCrowd()
    {
        OverCrowd = true;
        SortingLayer = SortingLayer.Overlay;
        SortingOrder = 0;
        Shown = 0;
        m_FellAt = Time.Now;
    }

    public override void Draw(DrawList list)
    {
        if (Shown <= 0 || !Figure.Visible)
        {
            return;
        }

        var (color, overlay, lit, view) = (Figure.Color, Figure.Overlay, list.Lit, list.View);
        try
        {
            list.Lit = false;
            var beat = OverCrowd ? 1 - (k_PulseDepth * (1 - MathF.Cos((Time.Now - m_FellAt) * k_PulsePerSecond * MathF.Tau)) / 2) : 1;
            Figure.Color = color.WithAlpha(color.A * Shown * beat);
            Figure.Overlay = RimColor.WithAlpha(1);
            foreach (var direction in s_RimDirections)
            {
                list.View = Matrix3x2.CreateTranslation(direction * k_RimWidth) * view;
                Figure.Draw(list);
            }

            if (OverCrowd)
            {
                (list.Lit, list.View) = (lit, view);
                Figure.Color = color.WithAlpha(color.A * Shown);
                Figure.Overlay = overlay;
                Figure.Draw(list);
            }
        }
        finally
        {
            (Figure.Color, Figure.Overlay, list.Lit, list.View) = (color, overlay, lit, view);
        }
    }

    protected override void OnFrame()
    {
        // Eased, so that a zombie brushing past or a partner's step does not make the rim blink.
        var wanted = OverCrowd ? Figure.IsCovered : OverlapsPartner();
        Shown = Maths.MoveTowards(Shown, wanted ? 1 : 0, k_FadePerSecond * Time.RealDelta);
    }

    // Just behind his own figure, which sorts anew as he moves.
    protected override void OnAfterFrame()
    {
        if (!OverCrowd)
        {
            SortingOrder = Figure.SortingOrder - 1;
        }
    }

    private bool OverlapsPartner()
    {
        // A revived hero is a new object, so the partner is looked up again whenever he is not the one last seen.
        var partner = MissionScene.Instance.HeroManager.OtherHero(Node.Parent);
        if (m_Partner is { } kept && (!kept.IsAlive() || kept.Node.Parent != partner))
        {
            m_Partner = null;
        }

        if (m_Partner is null && partner is not null)
        {
            m_Partner = partner.GetInChildren<HeroOutline>(includeInactive: true);
        }

        if (m_Partner is not { } other || other.OverCrowd || !other.Figure.Visible)
        {
            return false;
        }

        var (mine, theirs) = (Figure.PoseBounds, other.Figure.PoseBounds);
        var common = mine.Intersection(theirs);
        var smaller = Math.Min(mine.Width * mine.Height, theirs.Width * theirs.Height);
        return common.Width > 0 && common.Height > 0 && common.Width * common.Height > k_OverlapShare * smaller;
    }
}
