namespace Kestrelvane.Duskwarden.Characters.Heroes;

/// <summary>
/// The ring under a hero's feet, in the colour of the stick that steers that hero, and the rim in that colour that sets him off from
/// his partner when they stand over each other. Once he has fallen, the ring pulses, a mark bobs over him, drawn above everything,
/// and he shows rimmed through whatever stands over him, so that he is easy to find wherever he lies.
/// </summary>
public sealed class SideMarker : HeroComponent, IDeathListener
{
    private const float k_PulsePerSecond = 1.2f;
    private const float k_PulseGrowth = 0.25f;

    // A hero lying down covers a ring of the size he stands in, so it widens to show round him.
    private const float k_FallenRingScale = 1.9f;
    private const float k_BobHeight = 0.15f;

    public Renderer Ring = null!;

    public Renderer? FallenMark;

    public HeroOutline? Outline;

    private bool m_Fallen;
    private float m_FellAt;
    private Vector2 m_RingScale;
    private Vector2 m_MarkPosition;

    public void OnDeath()
    {
        m_Fallen = true;
        m_FellAt = Time.Now;
        m_RingScale = Ring.Node.LocalScale * k_FallenRingScale;
        if (Ring.Enabled && FallenMark is { } mark)
        {
            m_MarkPosition = mark.Node.LocalPosition;
            mark.Color = Ring.Color.WithAlpha(1);
            mark.Node.SetActive(true);
        }

        if (Ring.Enabled)
        {
            Outline?.ShowOverCrowd();
        }
    }

    protected override void OnFirstFrame()
    {
        var heroes = MissionScene.Instance.HeroManager;
        Ring.Enabled = heroes.IsHero(Node, out _);
        if (Ring.Enabled)
        {
            Ring.Color = MissionScene.Instance.HeroesController.GetColor(heroes.GetHeroSide(Node));
        }

        if (Outline is { } outline)
        {
            outline.RimColor = Ring.Color.WithAlpha(1);
            outline.Node.SetActive(Ring.Enabled);
        }
    }

    protected override void OnFrame()
    {
        if (!m_Fallen || !Ring.Enabled)
        {
            return;
        }

        var wave = (1 - MathF.Cos((Time.Now - m_FellAt) * k_PulsePerSecond * MathF.Tau)) / 2;
        Ring.Node.LocalScale = m_RingScale * (1 + (k_PulseGrowth * wave));
        Ring.Color = Ring.Color.WithAlpha(1 - (0.5f * wave));
        FallenMark?.Node.LocalPosition = m_MarkPosition + new Vector2(0, k_BobHeight * wave);
    }
}
