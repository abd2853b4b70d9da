/*
 * Sends rescued hostages on their way out and keeps a sound going meanwhile. OnTriggerEnter
 * enables the component and lists the hostage; OnFrame replays the sound for as long as the list
 * holds anyone, then disables the component until the next hostage comes.
 */
namespace Kestrelvane.Duskwarden.Levels;

/// <summary>The heliport: a rescued hostage who comes near walks onto it and leaves the level.</summary>
public sealed class LandingPoint : Component, ITriggerEnter
{
    public float HeliportRadius = 2.56f;
    /// <summary>
    /// OnCreate writes this over the collider's own radius.
    /// </summary>
    public float MiaAttractRadius = 6f;

    private readonly List<Health> m_HostagesInside = [];
    private AudioSource m_AudioSource = null!;

    public void OnTriggerEnter(Collider other)
    {
        if (HeroUtils.IsHostageMovementCollider(other, out var hostage) && !hostage.IsDead)
        {
            Enabled = true;
            // Each hostage heads for a random spot within half the radius, 1.28 of 2.56, so they
            // don't all walk to one point.
            hostage.Require<Hostage>().StartExit(Position + Rng.InsideUnitCircle * (HeliportRadius / 2f));
            m_HostagesInside.Add(hostage);
        }
    }

    protected override void OnCreate()
    {
        m_AudioSource = Require<AudioSource>();
        Require<CircleCollider>().Radius = MiaAttractRadius;
        Enabled = false;
    }

    protected override void OnFrame()
    {
        m_HostagesInside.RemoveAll(static hostage => !hostage.IsAlive());
        if (m_HostagesInside.Count == 0)
        {
            Enabled = false;
        }
        else if (!m_AudioSource.IsPlaying)
        {
            m_AudioSource.Play();
        }
    }
}
