namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>Hidden until a hero comes near. Its own hero breaks it by standing at it, and with it half of every nest in the room.</summary>
public sealed class Crystal : Component, ITriggerEnter, ITriggerExit
{
    private const float k_DebrisLifetime = 2;

    public HeroSide HeroToDestroy;
    public Node CrystalObject = null!;
    public Node DestroyEffect = null!;

    /// <summary>Seconds in all; stepping away loses nothing.</summary>
    public float TimeToDestroy = 5;
    public Template ProgressPrefab = null!;
    public AudioClip? CrystalDiscoveredSound;

    private readonly HeroProgressWidget m_Widget = new();
    private Health? m_TargetHeroNearby;
    private float m_TimeNearby;
    private State m_State;

    private enum State
    {
        Hidden,
        Discovered,
        Destroyed,
    }

    public void SetVisible() => CrystalObject.SetActive(true);

    public void OnTriggerEnter(Collider other)
    {
        if (!HeroUtils.IsHeroMovementCollider(other, out var hero))
        {
            return;
        }

        if (m_State == State.Hidden)
        {
            m_State = State.Discovered;
            AudioManager.Instance.Play(CrystalDiscoveredSound);
            SetVisible();
        }

        if (hero.Node == MissionScene.Instance.HeroManager.GetHero(HeroToDestroy))
        {
            m_TargetHeroNearby = hero;
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (HeroUtils.IsHeroMovementCollider(other, out var hero) && hero == m_TargetHeroNearby)
        {
            m_TargetHeroNearby = null;
        }
    }

    protected override void OnCreate() => CrystalObject.SetActive(false);

    protected override void OnFrame()
    {
        if (m_State != State.Discovered || m_TargetHeroNearby.OrNull() is not { IsDead: false } hero)
        {
            m_Widget.Hide();
            return;
        }

        m_TimeNearby += Time.Delta;
        m_Widget.Show(hero.Node, ProgressPrefab, m_TimeNearby / TimeToDestroy);
        if (m_TimeNearby >= TimeToDestroy)
        {
            Shatter();
        }
    }

    private void Shatter()
    {
        m_State = State.Destroyed;

        // Looked up only now: a room is furnished row by row, so a crystal may be older than its nest.
        foreach (var nest in GetInParent<LevelSection>()?.GetAllInChildren<CrystalMonsterNest>() ?? [])
        {
            nest.DestroyPart(HeroToDestroy);
        }

        DestroyEffect.SetActive(true);
        CrystalObject.SetActive(false);
        m_Widget.Hide();
        Node.Destroy(k_DebrisLifetime);
    }
}
