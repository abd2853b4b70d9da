namespace Kestrelvane.Duskwarden.Core;

/// <summary>A stretch of floor, such as barbed wire, that hurts and slows whoever walks on it.</summary>
public sealed class WalkableObstacle : Component, ITriggerEnter, ITriggerExit
{
    private const string k_ModifierName = "walkableObstacle";

    public int Damage = 10;
    public float Interval = 1;
    public float SpeedModifier = 0.3f;
    public AudioClip? FootstepAudioClip;

    /// <summary>The pool of the marks that walkers leave on it; null leaves none.</summary>
    public PoolId? FootstepPool;

    private static readonly List<WalkableObstacle> s_All = [];

    private readonly List<Health> m_Inside = [];
    private Collider m_Area = null!;

    /// <summary>The box round a stretch that hurts whoever stands within <paramref name="reach"/> of a point, if there is one.</summary>
    public static bool FindHurting(Vector2 point, float reach, out Rect area)
    {
        foreach (var obstacle in s_All)
        {
            if (obstacle.Damage > 0 && obstacle.Node.IsActive && obstacle.m_Area.Bounds is var box && box.Expanded(reach).Contains(point))
            {
                area = box;
                return true;
            }
        }

        area = default;
        return false;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.GetInParent<Health>() is not { } health)
        {
            return;
        }

        if (health.IsObject)
        {
            health.Node.Destroy();
            return;
        }

        var movement = health.Get<IMovement>();
        if (movement is { IsFlyingCharacter: true })
        {
            return;
        }

        m_Inside.Add(health);
        if (movement != null)
        {
            movement.AddSpeedModifier(k_ModifierName, SpeedModifier);
            movement.FootstepAudio = FootstepAudioClip;
            movement.FootstepPool = FootstepPool;
        }

        Hurt(health);
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.GetInParent<Health>() is not { } health)
        {
            return;
        }

        m_Inside.Remove(health);
        if (health.Get<IMovement>() is { IsFlyingCharacter: false } movement)
        {
            movement.RemoveSpeedModifier(k_ModifierName);
            movement.FootstepAudio = null;
            movement.FootstepPool = null;
        }
    }

    protected override void OnCreate()
    {
        m_Area = Require<Collider>();
        s_All.Add(this);
    }

    protected override void OnDestroy() => s_All.Remove(this);

    protected override void OnFirstFrame() => StartSequence(HurtRepeatedly());

    private Routine HurtRepeatedly()
    {
        while (Damage > 0)
        {
            m_Inside.RemoveNulls();

            // A death switches colliders off, which shortens the list in the middle of the walk.
            for (var i = m_Inside.Count - 1; i >= 0; i = Math.Min(i, m_Inside.Count) - 1)
            {
                Hurt(m_Inside[i]);
            }

            yield return Wait.Seconds(Interval);
        }
    }

    private void Hurt(Health health) => health.TakeDamage(Damage, null, DamageType.Default);
}
