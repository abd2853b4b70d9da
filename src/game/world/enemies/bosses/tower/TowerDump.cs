namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>A heap of cursed spoil at the tower's foot: it breeds worms while it stands, and bursts in a row of blasts as it dies.</summary>
public sealed class TowerDump : Component, IDeathListener, IHitListener, IContentCheck
{
    private const string k_WormEvent = "Worm";
    private const string k_MainBone = "Main Dump";
    private const string k_BubbleBone = "Bubble Center";
    private const int k_DeathTrack = 99;
    private const float k_WormDrop = 0.3f;
    private const int k_LastBurst = 4;

    /// <summary>A volley makes one sound, not one for every pellet.</summary>
    private const float k_HitSoundInterval = 0.4f;

    public string DeathAnimationName = "Death";
    public AudioClip? HitSound;

    private readonly List<Node> m_ToDestroy = [];
    private Health m_Health = null!;
    private TntTarget? m_TntTarget;
    private SkeletonAnimation m_Anim = null!;
    private Template? m_ExplosionPrefab;
    private Template? m_WormPrefabRef;
    private int m_MaxEnemyCountToSpawnWorms;
    private float m_NextHitSoundTime;

    /// <summary>Worms may come; the tower allows them once a hero has entered its room.</summary>
    public bool CanSpawn { get; set; }

    public int Health => m_Health.Value;

    public void Init(Template? explosionPrefab, int maxEnemyCountToSpawnWorms, Template wormPrefabRef)
    {
        m_ExplosionPrefab = explosionPrefab;
        m_MaxEnemyCountToSpawnWorms = maxEnemyCountToSpawnWorms;
        m_WormPrefabRef = wormPrefabRef;
    }

    public void OnDeath()
    {
        var length = m_Anim.State.SetAnimation(k_DeathTrack, DeathAnimationName, false).Animation.Duration;
        Node.Destroy(length);
    }

    public void OnHit(Health health)
    {
        if (HitSound is not null && !health.IsDead && Time.Now >= m_NextHitSoundTime)
        {
            m_NextHitSoundTime = Time.Now + k_HitSoundInterval;
            (Get<AudioSource>() ?? Node.Add<AudioSource>()).PlayOneShot(HitSound);
        }
    }

    public void Check(CheckReport report) =>
        GetInChildren<SkeletonAnimation>(includeInactive: true)?.Rig.Expect(report).Animations(DeathAnimationName).Events(DeathAnimationName, "DumpBoom");

    /// <summary>Sends a worm out, unless the room is crowded already. One creation at a time is all there is, as it is immediate.</summary>
    public void TrySpawnWorm(Vector2 position)
    {
        if (!CanSpawn || m_WormPrefabRef is null || MissionScene.Instance.EnemyManager.EnemyCount > m_MaxEnemyCountToSpawnWorms)
        {
            return;
        }

        // The heap itself stands on no floor: the worm comes out at its edge.
        if (NavMesh.SamplePosition(position, SpawnUtils.SampleDistance, out var point))
        {
            MissionScene.Instance.SpawnManager.SpawnEnemy(m_WormPrefabRef, point);
        }
    }

    /// <summary>One of the blasts of its death: four bubbles, then the heap itself, which sets off a charge laid on it.</summary>
    public void Boom(int index)
    {
        var bone = index switch
        {
            1 or 2 or 3 => $"{k_BubbleBone}{index + 1}",
            k_LastBurst => k_MainBone,
            _ => k_BubbleBone,
        };

        if (index == k_LastBurst && m_TntTarget.OrNull()?.Tnt.OrNull() is { Exploded: false } tnt)
        {
            tnt.Explode();
        }

        if (m_ExplosionPrefab is not null)
        {
            m_ToDestroy.Add(m_ExplosionPrefab.Instantiate(BonePosition(bone)));
        }
    }

    internal void SetSolidLayer(int layer) => Tower.SetSolidLayer(Node, layer);

    protected override void OnFirstFrame()
    {
        m_Health = Require<Health>();
        m_Anim = GetInChildren<SkeletonAnimation>(includeInactive: true)!;
        m_Anim.State.Event += OnAnimationEvent;
        m_TntTarget = GetInChildren<TntTarget>(includeInactive: true);
    }

    protected override void OnDestroy()
    {
        AnimationUtils.SafeRemoveEventListener(m_Anim, OnAnimationEvent);
        foreach (var explosion in m_ToDestroy)
        {
            if (explosion.IsAlive())
            {
                explosion.Destroy();
            }
        }
    }

    private Vector2 BonePosition(string name) => m_Anim.Skeleton.FindBone(name)?.WorldPosition ?? Position;

    private void OnAnimationEvent(TrackEntry entry, AnimationEvent animationEvent)
    {
        switch (animationEvent.Name)
        {
            case k_WormEvent:
                TrySpawnWorm(BonePosition(k_MainBone) - Vector2.UnitY * k_WormDrop);
                break;
            case "BubbleBoom":
                Boom(0);
                break;
            case "Bubble2Boom":
                Boom(1);
                break;
            case "Bubble3Boom":
                Boom(2);
                break;
            case "Bubble4Boom":
                Boom(3);
                break;
            case "DumpBoom":
                Boom(k_LastBurst);
                break;
        }
    }
}
