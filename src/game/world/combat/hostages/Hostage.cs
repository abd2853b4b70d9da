/*
 * Drives a hostage through its nav agent from three places. OnTriggerEnter picks the guide in
 * m_FollowedHero, the Follow routine started on the first frame turns that guide's position into a
 * destination, and OnFrame handles animation, healing, facing and blows. StartExit ends the
 * following and schedules Exit, which in turn schedules Finish, where the rescue is counted and
 * the node destroyed. Death disables the component, and an Exit still pending then does nothing.
 */
namespace Kestrelvane.Duskwarden.Characters;

/// <summary>
/// Someone to be rescued: waits until a hero touches it, keeps behind that hero, and leaves at the extraction point.
/// </summary>
public sealed partial class Hostage : CharacterComponent, IDeathListener, IHitListener, ITriggerEnter, IContentCheck
{
    private const int k_ExitTrack = 999;
    private const float k_FollowPeriod = 0.2f;
    private const float k_CoverDistance = 2;
    private const float k_ExactStop = 0.1f;
    private const float k_WalkToExitTime = 2;
    private const float k_StandstillSpeed = 0.01f;

    private static readonly Color s_AloneColor = Color.Parse("#9a96a6");
    private static readonly List<Node> s_All = [];

    public int MinDamage = 5;
    public int MaxDamage = 10;

    /// <summary>The marker that is grey while the hostage is alone and takes the colour of the hero it follows.</summary>
    public SpriteRenderer HpSprite = null!;

    public int HealingPerSecond = 2;
    public AudioClip? GreetingSound;
    public AudioClip? ExitSound;

    private NavAgent m_Agent = null!;
    private HeroAiming? m_FollowedHero;
    private Vector2 m_ScaleFacingRight;
    /// <summary>
    /// Read from the agent in OnCreate, because WalkTo overwrites the agent's own value with each
    /// new destination.
    /// </summary>
    private float m_DefaultStoppingDistance;
    private bool m_Stopped;

    public static int SavedCount { get; set; }

    public static int FoundCount { get; set; }

    public bool IsFound { get; private set; }

    public bool IsMoving => m_Agent.IsOnMesh && !m_Agent.IsStopped && m_Agent.Velocity.Length() > k_StandstillSpeed;

    /// <summary>
    /// Stays true while the guide is dead but his object still exists. OnTriggerEnter tests his
    /// health as well, so another hero can take over then.
    /// </summary>
    public bool IsFollowingSomeone => m_FollowedHero.IsAlive();

    public static Node? FindClosestFollowingSomeone(Vector2 position) =>
        Utils.FindClosest(s_All, position, static hostage => hostage.Require<Hostage>().IsFollowingSomeone);

    /// <summary>Sends the hostage to <paramref name="position"/> to be lifted out. No hero can take it back.</summary>
    public void StartExit(Vector2 position)
    {
        WalkTo(position, k_ExactStop);
        // While a guide is set, Follow would replace the exit destination within 0.2 s. m_Stopped
        // then makes OnTriggerEnter turn down every later touch.
        m_FollowedHero = null;
        m_Stopped = true;
        CallLater(Exit, k_WalkToExitTime);
    }

    public void DebugTeleportToHero()
    {
        if (m_FollowedHero.IsAlive())
        {
            m_Agent.Warp(m_FollowedHero.Position);
        }
    }

    public void OnDeath()
    {
        if (m_Agent.IsOnMesh)
        {
            m_Agent.IsStopped = true;
        }

        m_Agent.Enabled = false;
        Enabled = false;
        MissionScene.Instance.OnHostageDied(Position);
    }

    public void OnTriggerEnter(Collider other)
    {
        var hasLivingGuide = m_FollowedHero.IsAlive() && !m_FollowedHero.Health.IsDead;
        if (m_Stopped || hasLivingGuide || other.Node.Tag != Tags.PickupCollider || other.GetInParent<HeroAiming>() is not { } hero)
        {
            return;
        }

        if (!IsFound)
        {
            // Counted for the first guide only; a later change of guide leaves FoundCount as it
            // is.
            IsFound = true;
            FoundCount++;
        }

        m_FollowedHero = hero;
        Audio.PlaySound(GreetingSound);
        DialogueManager.Instance.OnMiaFollowingHero(hero.Node);
        HpSprite.Color = MissionScene.Instance.HeroesController.GetColor(MissionScene.Instance.HeroManager.GetHeroSide(hero.Node));
    }

    public void Check(CheckReport report) => GetInChildren<SkeletonAnimation>(includeInactive: true)?.Rig.Expect(report)
        .Animations("Idle1", "Walk", "Attack", "Hit", "Death", "Exit");

    protected override void OnCreate()
    {
        m_Agent = Require<NavAgent>();
        m_DefaultStoppingDistance = m_Agent.StoppingDistance;
        s_All.Add(Node);
    }

    protected override void OnDestroy() => s_All.Remove(Node);

    protected override void OnFirstFrame()
    {
        m_ScaleFacingRight = SkeletonAnimation.Node.LocalScale;
        StartSequence(Follow());
    }

    protected override void OnFrame()
    {
        if (!m_Agent.IsOnMesh)
        {
            return;
        }

        if (!IsFollowingSomeone)
        {
            HpSprite.Color = s_AloneColor;
        }

        AnimationController.WalkAnimRequested = IsMoving;
        Heal();
        // Assigned anew each frame, so the hostage stands still during a hit or attack animation
        // and walks on once neither runs.
        m_Agent.IsStopped = AnimationController.IsHitAnimRunning() || AnimationController.IsAttackAnimationRunning();
        Face();
        if (AnimationController.AttackAnimRequested)
        {
            StrikeBack();
        }
    }

    private Routine Follow()
    {
        while (true)
        {
            if (m_FollowedHero.IsAlive() && m_Agent.IsOnMesh)
            {
                var hero = m_FollowedHero.Position;
                // The point lies on the far side of the hero from his last known target: with the
                // hero at (5, 0) and the target at (8, 0), the direction is (-1, 0) and the cover
                // point (3, 0).
                var cover = hero + (hero - m_FollowedHero.LastKnownTargetPosition).Normalized * k_CoverDistance;
                var blocked = NavMesh.Raycast(Position, cover, out _);
                // When the mesh is blocked on the way to the cover point, the hostage heads for
                // the hero himself, at the default distance instead of the exact stop.
                WalkTo(blocked ? hero : cover, blocked ? m_DefaultStoppingDistance : k_ExactStop);
            }

            yield return Wait.Seconds(k_FollowPeriod);
        }
    }

    private void WalkTo(Vector2 destination, float stoppingDistance)
    {
        m_Agent.StoppingDistance = stoppingDistance;
        m_Agent.SetDestination(destination);
    }

    private void Face()
    {
        // A living attacker comes before the guide, and with neither the last facing stays. Facing
        // left is the first frame's scale with x negated, so (1, 1) becomes (-1, 1).
        Component? focus = m_AttackTarget.OrNull() is { IsDead: false } ? m_AttackTarget : m_FollowedHero.OrNull();
        if (focus is not null)
        {
            var scaleFacingLeft = m_ScaleFacingRight.WithX(-m_ScaleFacingRight.X);
            Utils.UpdateFacing(SkeletonAnimation.Node, Position, focus.Position, scaleFacingLeft, m_ScaleFacingRight);
        }
    }

    private void Exit()
    {
        // The hostage can die in the two seconds after StartExit; returning here keeps it out of
        // SavedCount.
        if (Health.IsDead)
        {
            return;
        }

        foreach (var collider in GetAllInChildren<Collider>(includeInactive: true))
        {
            collider.Enabled = false;
        }

        GetInChildren<HealthBar>()?.Node.SetActive(false);
        Audio.PlaySound(ExitSound);
        Health.Invincible = true;
        AnimationController.Enabled = false;
        // The clip's own duration sets the delay, so the node is destroyed only after the exit
        // animation has had time to play through.
        CallLater(Finish, AnimationController.SetAnimation(k_ExitTrack, "Exit", loop: false).Animation.Duration);
    }

    private void Finish()
    {
        SavedCount++;
        Node.Destroy();
    }
}
