namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>Plays an enemy's hit sound, though not for every pellet of a volley.</summary>
public sealed class YelpOnHit : CharacterComponent, IHitListener
{
    public float Interval = 0.4f;

    private float m_NextYelpTime;

    public void OnHit(Health health)
    {
        if (!health.IsDead && Time.Now >= m_NextYelpTime)
        {
            m_NextYelpTime = Time.Now + Interval;
            Audio.PlayHitSound();
        }
    }
}
