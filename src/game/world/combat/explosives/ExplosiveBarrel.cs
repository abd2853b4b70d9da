/*
 * Runs a fuse and keeps the shared list of barrels worth shooting at. A hit lights the fuse by
 * enabling the component, and OnFrame then waits for the explosion time, sets off the blast in the
 * instigator's name and destroys the node. Separately, the trigger callbacks track living enemies
 * in range, and the barrel stands in PossibleTargets just while that list is not empty.
 */
namespace Kestrelvane.Duskwarden.Combat;

/// <summary>A barrel that catches fire when hit and then blows up. Heroes aim at it while enemies stand near.</summary>
public sealed class ExplosiveBarrel : Component, IHitListener, ITriggerEnter, ITriggerExit
{
    private static readonly List<ExplosiveBarrel> s_PossibleTargets = [];

    public float ExplosionRadius = 3;
    public int MinDamage = 50;
    public int MaxDamage = 60;
    public Collider BulletObstacle = null!;
    public Node Fire = null!;
    public AudioClip HitSound = null!;

    /// <summary>Seconds from the last hit to the explosion.</summary>
    public float ExplosionDelay = 1;
    public InGameDialogueTrigger Trigger = InGameDialogueTrigger.Barrel;

    private readonly List<Health> m_EnemiesInRange = [];
    private Node? m_Instigator;
    private float m_ExplosionTime;

    /// <summary>The barrels that have an enemy within their blast.</summary>
    public static IReadOnlyList<ExplosiveBarrel> PossibleTargets => s_PossibleTargets;

    public void SetBulletObstacleEnabled(bool enabled) => BulletObstacle.Enabled = enabled;

    public void DebugExplode() => LightFuse();

    public void OnHit(Health health)
    {
        // The latest hit decides who is credited with the blast.
        m_Instigator = health.LastInstigator;
        LightFuse();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (EnemyOf(other) is { IsDead: false } enemy)
        {
            m_EnemiesInRange.Add(enemy);
            // Only the first enemy enters the barrel in the shared list, so it stands there once
            // however many follow; Forget takes it out with the last.
            if (m_EnemiesInRange.Count == 1)
            {
                s_PossibleTargets.Add(this);
            }
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (EnemyOf(other) is { } enemy)
        {
            Forget(enemy);
        }
    }

    protected override void OnCreate()
    {
        GetInChildren<CircleCollider>()!.Radius = ExplosionRadius;
        // An enemy that dies in range is dropped at once, without waiting for a trigger exit. If
        // the exit comes later, Forget finds nothing to remove and does nothing.
        Health.SomeoneDied += Forget;
        // Disabled means unlit: OnFrame must not run before LightFuse has set the time, as an
        // unset time of zero would already count as reached.
        Enabled = false;
    }

    protected override void OnFrame()
    {
        if (Time.Now >= m_ExplosionTime)
        {
            DialogueManager.Trigger(Trigger, m_Instigator.OrNull());
            MissionScene.Instance.ExplosionManager.Explode(Position, ExplosionRadius, MinDamage, MaxDamage, m_Instigator);
            Node.Destroy();
        }
    }

    protected override void OnDestroy()
    {
        // The list is static, so a barrel left in it would still be offered as a target after its
        // destruction.
        s_PossibleTargets.Remove(this);
        Health.SomeoneDied -= Forget;
    }

    private static Health? EnemyOf(Collider collider) =>
        collider.Node.Tag == Tags.MovementCollider && Health.FindInParent(collider) is { Team: Team.Npc } health ? health : null;

    private void Forget(Health enemy)
    {
        if (m_EnemiesInRange.Remove(enemy) && m_EnemiesInRange.Count == 0)
        {
            s_PossibleTargets.Remove(this);
        }
    }

    private void LightFuse()
    {
        // Each hit starts the delay over: with a delay of 1, hits at 10 and 10.6 seconds set it
        // off at 11.6.
        m_ExplosionTime = Time.Now + ExplosionDelay;
        Fire.SetActive(true);
        AudioManager.Instance.Play(HitSound);
        Enabled = true;
    }
}
