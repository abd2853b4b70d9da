/*
 * The trigger collider, sized to VisibilityRadius, reports movement colliders that come near, and
 * OnFrame measures the listed ones against the smaller TriggerRadius. The component is enabled
 * only while someone is listed, so an idle mine does no work per frame. Whoever steps close enough
 * leads to Explode, which deals the blast and destroys the node. The subscription to the static
 * SomeoneDied event lasts from OnCreate to OnDestroy.
 */
namespace Kestrelvane.Duskwarden.Combat;

/// <summary>A hidden land mine. It shows itself to characters who come near, and goes off under their feet.</summary>
public sealed class Mine : Component, ITriggerEnter, ITriggerExit
{
    /// <summary>One mine in this many is overlooked by the enemies' path finding.</summary>

    public SpriteRenderer SpriteRenderer = null!;
    public float VisibilityChangeDuration = 0.2f;
    public float ExplosionRadius = 3;
    public int MinDamage = 10;
    public int MaxDamage = 20;
    public float VisibilityRadius = 4;
    public AudioClip AppearSound = null!;
    public float TriggerRadius = 0.5f;

    /// <summary>Once revealed, the mine stays so.</summary>
    public bool AlwaysVisible;
    public float DurationBeforeActivation;

    private readonly List<Collider> m_CharactersInTrigger = [];
    private Sequence? m_Fade;
    private bool m_Visible;
    private float m_AwakeTime;

    /// <summary>Laid by a hero: the heroes' team only reveals it and never sets it off.</summary>
    public bool IsDettonMine { get; set; }

    public void DisableNavMeshObstacle()
    {
        if (GetInChildren<NavObstacle>() is { } obstacle)
        {
            obstacle.Enabled = false;
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Tag != Tags.MovementCollider)
        {
            return;
        }

        SetVisible(true);
        // Someone exempt still reveals the mine but is never listed. A collider without a Health
        // above it has no team, so it is listed like an enemy.
        if (!IsDettonMine || Health.FindInParent(other)?.Team != Team.HeroesAndHostages)
        {
            m_CharactersInTrigger.Add(other);
            Enabled = true;
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.Node.Tag != Tags.MovementCollider)
        {
            return;
        }

        m_CharactersInTrigger.Remove(other);
        if (m_CharactersInTrigger.Count == 0)
        {
            Enabled = false;
            SetVisible(m_Visible && AlwaysVisible);
        }
    }

    protected override void OnCreate()
    {
        if (Rng.Range(0, CombatBalance.Current.MineOverlookedOneIn) == 1)
        {
            DisableNavMeshObstacle();
        }

        Require<CircleCollider>().Radius = VisibilityRadius;
        SpriteRenderer.Color = SpriteRenderer.Color.WithAlpha(0);
        m_AwakeTime = Time.Now;
        Health.SomeoneDied += OnSomeoneDied;
        Enabled = false;
    }

    protected override void OnFrame()
    {
        // Characters are listed during the delay too: if one stands on a mine created at 10 with a
        // delay of 2, it goes off at the first frame from 12 on.
        if (Time.Now < m_AwakeTime + DurationBeforeActivation)
        {
            return;
        }

        foreach (var feet in m_CharactersInTrigger)
        {
            // Squares are compared to spare a root: a radius of 0.5 means under 0.25. Colliders
            // destroyed while listed are skipped.
            if (feet.IsAlive() && Vector2.DistanceSquared(feet.Position, Position) < TriggerRadius * TriggerRadius)
            {
                Explode(Health.FindInParent(feet));
                return;
            }
        }
    }

    protected override void OnDestroy() => Health.SomeoneDied -= OnSomeoneDied;

    private void Explode(Health? victim)
    {
        // The mine passes its own node, the one OnSomeoneDied compares with a dead hero's last
        // instigator.
        MissionScene.Instance.ExplosionManager.Explode(Position, ExplosionRadius, MinDamage, MaxDamage, Node);
        if (victim?.Team == Team.HeroesAndHostages && DialogueManager.CanEitherSideTrigger(InGameDialogueTrigger.Mine))
        {
            DialogueManager.Trigger(InGameDialogueTrigger.Mine, victim.Node);
        }

        Node.Destroy();
    }

    private void OnSomeoneDied(Health health)
    {
        if (health.IsHero && health.LastInstigator == Node)
        {
            SocialServices.UnlockAchievement(CrossPlatformSocialID.achievement_minefield);
        }
    }

    private void SetVisible(bool visible)
    {
        // On an inactive node the request is dropped and m_Visible keeps its old value.
        if (visible == m_Visible || !Node.IsActive)
        {
            return;
        }

        m_Visible = visible;
        if (visible)
        {
            AudioManager.Instance.Play(AppearSound);
        }

        // A fade still running the other way would pull the alpha back each frame, so it ends
        // first.
        m_Fade?.Stop();
        m_Fade = StartSequence(FadeTo(visible ? 1 : 0));
    }

    private Routine FadeTo(float alpha)
    {
        // The exact comparison can end the loop because MoveTowards stops on the target without
        // overshooting. At 0.2 seconds for a full fade, a frame of 0.05 moves the alpha by 0.25.
        while (SpriteRenderer.Color.A != alpha)
        {
            var color = SpriteRenderer.Color;
            SpriteRenderer.Color = color.WithAlpha(Maths.MoveTowards(color.A, alpha, Time.Delta / VisibilityChangeDuration));
            yield return Wait.Frame;
        }
    }
}
