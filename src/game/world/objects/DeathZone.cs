/*
 * Measures the distance between the two heroes each frame and derives everything from its excess
 * over MaxDistance. FadeRing shows the ring a little before the limit, and Punish deals damage
 * past it, at intervals and in steps set by CombatBalance. Disabling it, or the death of all
 * heroes, hides the ring at once.
 */
namespace Kestrelvane.Duskwarden.Core;

/// <summary>The tether between the heroes: a ring closes in when they stray apart, and beyond it both get hurt.</summary>
public sealed class DeathZone : Component
{
    private const float k_RingSlack = 2;
    private const int k_LethalDamage = 9999;

    public float MaxDistance = 25;
    public int DamagePerSecond = 10;
    public float DistanceFromEdgeToShow = 3;
    public float MaxAlpha = 0.5f;
    public AudioClip? Sound;

    private SpriteRenderer m_Overlay = null!;
    private AudioSource m_Source = null!;
    private float m_Alpha;
    private float m_NextDamageTime;

    public bool Disabled { get; set; }

    protected override void OnCreate()
    {
        m_Source = Require<AudioSource>();
        m_Overlay = Require<SpriteRenderer>();
        m_Overlay.Enabled = false;
    }

    protected override void OnFrame()
    {
        var heroes = MissionScene.Instance.HeroManager;
        if (Disabled || heroes.AliveCount == 0)
        {
            m_Overlay.Enabled = false;
            return;
        }

        var left = heroes.GetHero(HeroSide.Left);
        var right = heroes.GetHero(HeroSide.Right);
        // Negative while the tether holds: with the defaults, heroes 23 apart give -2, which is
        // above -3 and shows the ring.
        var excess = Vector2.Distance(left.Position, right.Position) - MaxDistance;
        var nearEdge = excess > -DistanceFromEdgeToShow;
        if (nearEdge)
        {
            // Left alone once the heroes are close again, so the ring fades out where it last
            // stood.
            Position = (left.Position + right.Position) / 2;
        }

        FadeRing(nearEdge ? MaxAlpha : 0);
        if (excess > 0)
        {
            Punish(left, right, excess);
        }
    }

    // The overlay's safe circle has a radius of one unit, so its scale is the radius.
    private void FadeRing(float targetAlpha)
    {
        // Alpha changes by 1 per second, so reaching the default 0.5 takes half a second.
        m_Alpha = Maths.MoveTowards(m_Alpha, targetAlpha, Time.Delta);
        m_Overlay.Enabled = m_Alpha > 0;
        if (m_Overlay.Enabled)
        {
            m_Overlay.Color = m_Overlay.Color.WithAlpha(m_Alpha);
            // Shrinks from 14.5 to 12.5 with the defaults; at full alpha, heroes exactly 25 apart
            // stand on its edge.
            Node.LocalScale = new Vector2(MaxDistance / 2 + Maths.Lerp(k_RingSlack, 0, m_Alpha / MaxAlpha));
        }
    }

    private void Punish(Node left, Node right, float excess)
    {
        if (m_Alpha >= MaxAlpha && Sound != null && !m_Source.IsPlaying)
        {
            m_Source.Clip = Sound;
            m_Source.Play();
        }

        // The time is kept when the heroes close up, so stepping in and out cannot bring the next
        // hit forward.
        if (Time.Now <= m_NextDamageTime)
        {
            return;
        }

        var balance = CombatBalance.Current;
        m_NextDamageTime = Time.Now + balance.TetherDamageInterval;
        // The highest threshold is tested first, and the amount is dealt whole at each interval:
        // 10, 20 or 9999 by default.
        var damage = excess > balance.TetherLethalExcess ? k_LethalDamage
            : excess > balance.TetherDoubleDamageExcess ? 2 * DamagePerSecond
            : DamagePerSecond;
        left.Require<Health>().TakeDamage(damage, null, DamageType.Default);
        right.Require<Health>().TakeDamage(damage, null, DamageType.Default);
    }
}
