/*
 * A charge goes from Init, which hides the detonator, through EnableDetonator, which starts the
 * timers, to Explode, which destroys the node. Init runs on the first frame or on arming,
 * whichever comes first, and only once. Explode can also be called early, and Exploded keeps it
 * from running twice.
 */
namespace Kestrelvane.Duskwarden.Combat;

/// <summary>
/// A placed charge. Once armed it counts down, then hurts its target directly and everything around by its blast.
/// </summary>
public sealed class Tnt : Component
{
    private static readonly Color s_ArmedColor = new(1, 0, 0, 1);

    public Node Detonator = null!;
    public float Radius = 4;
    public int MinDamage = 20;
    public int MaxDamage = 50;
    public float TimeToExplode = 5;
    public TextRenderer CountdownTextPro = null!;

    private Node? m_ExplosionTarget;
    private int m_TimeToExplosion;
    private int m_DirectDamage;
    private bool m_Destroy;
    private bool m_Inited;

    public bool Exploded { get; private set; }

    public Color TextColor
    {
        set => CountdownTextPro.Color = value;
    }

    public void Init()
    {
        if (!m_Inited)
        {
            m_Inited = true;
            Detonator.SetActive(false);
            AudioManager.Instance.Play(MissionScene.Instance.SharedPrefabs.TntPlacementSound);
        }
    }

    /// <summary>Arms the charge.</summary>
    public void EnableDetonator(Node? explosionTarget, int directDamageToTarget, bool destroy)
    {
        // Without this, a charge armed before its first frame would have its detonator hidden
        // again by OnFirstFrame.
        Init();
        m_ExplosionTarget = explosionTarget;
        m_DirectDamage = directDamageToTarget;
        m_Destroy = destroy;
        // The fraction is dropped from the display only: 5.5 shows 5 first, yet the blast comes
        // after 5.5 seconds.
        m_TimeToExplosion = (int)TimeToExplode;

        TextColor = s_ArmedColor;
        Detonator.SetActive(true);
        AudioManager.Instance.Play(MissionScene.Instance.SharedPrefabs.TntActivationSound);

        // Arming again restarts the countdown instead of running two side by side.
        CancelCalls();
        UpdateCountdown();
        CallRepeating(UpdateCountdown, 1, 1);
        CallLater(Explode, TimeToExplode);
        SocialServices.UnlockAchievement(CrossPlatformSocialID.achievemnt_first_tnt);
    }

    /// <summary>
    /// Shows the number, then lowers it: from 5, the call on arming shows 5 and the next, a second
    /// later, 4.
    /// </summary>
    public void UpdateCountdown() => CountdownTextPro.Text = m_TimeToExplosion--.ToString();

    /// <summary>Explodes at once, unless it has already.</summary>
    public void Explode()
    {
        if (Exploded)
        {
            return;
        }

        // Set before any damage is dealt, so a call that comes back here during the blast returns
        // at once.
        Exploded = true;
        // A target gone by now is skipped, but the area blast still happens. The listener is told
        // before the target may be destroyed.
        if (m_ExplosionTarget.IsAlive())
        {
            m_ExplosionTarget.Get<Health>()?.TakeDamage(m_DirectDamage, null);
            m_ExplosionTarget.Get<ITntHitListener>()?.OnTntHit();
            if (m_Destroy)
            {
                m_ExplosionTarget.Destroy();
            }
        }

        MissionScene.Instance.ExplosionManager.Explode(Position, Radius, MinDamage, MaxDamage, null);
        Node.Destroy();
    }

    protected override void OnFirstFrame() => Init();
}
