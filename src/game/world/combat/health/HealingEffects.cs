/*
 * Spawns a short-lived particle effect each time the Health it looks up raises HpIncreased, and
 * plays a sound that does not overlap itself.
 */
namespace Kestrelvane.Duskwarden.Combat;

/// <summary>Particles and a sound whenever the character is healed.</summary>
public sealed class HealingEffects : Component
{
    private const float k_Lifetime = 2;
    private const float k_SoundGap = 0.1f;

    public Template HealingParticlePrefab = null!;
    public AudioClip? HealingSound;

    private AudioSource? m_AudioSource;
    private float m_NextSoundTime;

    protected override void OnCreate()
    {
        GetInChildren<Health>()!.HpIncreased += OnHpIncreased;
        m_AudioSource = Get<AudioSource>();
    }

    private void OnHpIncreased()
    {
        var effect = HealingParticlePrefab.Instantiate(Position);
        effect.SetDrawOrder(SortingOrderController.GetSortingOrder(Position.Y) + 1);
        effect.Destroy(k_Lifetime);

        // A clip of 1.5 s started at second 10 holds back further sounds until after 11.6, while
        // the particles still appear for every heal.
        if (HealingSound is not null && Time.Now > m_NextSoundTime)
        {
            m_AudioSource?.PlayOneShot(HealingSound);
            m_NextSoundTime = Time.Now + HealingSound.Length + k_SoundGap;
        }
    }
}
