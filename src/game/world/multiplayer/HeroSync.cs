/*
 * Runs after each frame in one of two directions, which Init picks from the IsMine of the
 * HeroState beside it. For the owner, Record copies health, position, aim and animation into that
 * record, which NetworkHeroController writes to the network. For a puppet, ActOut turns the
 * received record back into movement, poses, aim and shots. NetworkHeroController.AttachTo must
 * fill in Id, IsMine and WeaponId before it calls Init; until then the frame step does nothing.
 */
namespace Kestrelvane.Duskwarden.Services;

/// <summary>Writes a hero's <see cref="HeroState"/> for its owner; for anyone else the hero is a puppet that acts it out.</summary>
public sealed class HeroSync : HeroComponent
{
    private const float k_SnapDistance = 1.2f;
    private const float k_GlideRate = 10;
    private const float k_MinWalkStep = 0.01f;

    /// <summary>
    /// Holds own heroes and puppets alike under the Id that travels as AimingTargetId, so that a
    /// puppet can find the node its owner aims at.
    /// </summary>
    private static readonly Dictionary<int, HeroState> s_HeroStatesById = [];

    private HeroState? m_State;
    private HealthBar? m_HealthBar;
    private WeaponId m_LastWeaponId;
    /// <summary>
    /// Starts at 0 while a fresh record holds 100, so the first difference fills the health bar.
    /// </summary>
    private int m_LastHealth;

    public static int RemoteDamageModifier(int damage) => 0;

    public void Init()
    {
        m_State = Require<HeroState>();
        if (!m_State.IsMine)
        {
            BecomePuppet();
        }

        Movement.Enabled = m_State.IsMine;
        Aiming.Enabled = m_State.IsMine;
        Aiming.Init();
        Aiming.ForceChangeRaycastMask(LayerMask.Of("Default", m_State.IsMine ? "Heroes" : "Enemies", "BulletObstacles"));
        s_HeroStatesById[m_State.Id] = m_State;
    }

    protected override void OnAfterFrame()
    {
        if (m_State is { IsMine: true })
        {
            Record(m_State);
        }
        else if (m_State is not null)
        {
            ActOut(m_State);
        }
    }

    protected override void OnDeactivate()
    {
        // Deactivation comes before the destruction in which the hero's health would sign it off as a counted enemy.
        if (m_State is { IsMine: false } && MissionScene.Exists)
        {
            MissionScene.Instance.EnemyManager.OrNull()?.UnregisterUncountedEnemy(Node);
        }
    }

    protected override void OnDestroy()
    {
        if (m_State is not null)
        {
            s_HeroStatesById.Remove(m_State.Id);
        }
    }

    private void Record(HeroState state)
    {
        state.Health = Health.Value;
        state.Position = Position;
        // Aiming down wins over a target, and a target without a HeroState, which has no Id to
        // send, is recorded as none.
        state.AimingTargetId = Aiming switch
        {
            { ShouldAimDown: true } => HeroState.AimingTargetDown,
            { Target: { } target } => target.Get<HeroState>()?.Id ?? HeroState.AimingTargetNone,
            _ => HeroState.AimingTargetNone,
        };
        // Death overrides the animation, and an animation without a counterpart keeps the last
        // recorded state.
        state.State = Health.IsDead ? CharacterState.Dead : AnimationController.CurrentUpperBodyAnim switch
        {
            UpperBodyAnimation.Attack => CharacterState.Shooting,
            UpperBodyAnimation.Idle => CharacterState.Idle,
            UpperBodyAnimation.Reload => CharacterState.Reload,
            UpperBodyAnimation.Hit => CharacterState.Hit,
            _ => state.State,
        };
    }

    private void BecomePuppet()
    {
        var heroes = LayerMask.IndexOf("Heroes");
        foreach (var collider in GetAllInChildren<Collider>().Where(collider => collider.Node.Layer == heroes))
        {
            collider.Node.Layer = LayerMask.IndexOf("Enemies");
        }

        m_HealthBar = GetInChildren<HealthBar>(includeInactive: true);
        m_HealthBar?.Enabled = false;
        MissionScene.Instance.EnemyManager.RegisterUncountedEnemy(Node);
        Shooting.Enabled = false;
        Shooting.DisableAmmoBar();
        AnimationController.Enabled = false;
        AnimationController.DestroyAfterDeathAnimation = true;
        SkeletonAnimation.State.Event += OnRemoteAnimationEvent;
        Health.DamageModifierFunc += RemoteDamageModifier;
        Health.ChangeTeam(Team.Npc);
    }

    private void ActOut(HeroState state)
    {
        if (state.WeaponId != m_LastWeaponId)
        {
            m_LastWeaponId = state.WeaponId;
            Shooting.InitWeapon(state.WeaponId);
        }

        if (state.Health != m_LastHealth)
        {
            m_LastHealth = state.Health;
            m_HealthBar?.UpdateState((float)state.Health / Health.MaxValue);
        }

        // At 60 frames a second each frame closes about a sixth of the gap: 0.6 units off moves
        // the puppet 0.1, which shows as walking, while 0.05 off moves it less than 0.01, which
        // shows as idle. Past 1.2 units it jumps.
        var from = Position;
        var isFarOff = Vector2.Distance(from, state.Position) > k_SnapDistance;
        Position = isFarOff ? state.Position : from.LerpTo(state.Position, Time.Delta * k_GlideRate);
        UpdateRemoteAnimation(state, Vector2.Distance(from, Position) > k_MinWalkStep);
        UpdateRemoteAiming(state);
    }

    private void UpdateRemoteAnimation(HeroState state, bool isMoving)
    {
        if (state.State == CharacterState.Dead)
        {
            MissionScene.Instance.EnemyManager.UnregisterUncountedEnemy(Node);
            AnimationController.PlayDeathAnim();
            return;
        }

        AnimationController.ForceLowerBodyAnimation(isMoving ? LowerBodyAnimation.Walk : LowerBodyAnimation.Idle);
        // Dead has returned above and ReadState turns away undefined values, so the throw is
        // reached only when a new state lacks an arm here.
        AnimationController.ForceUpperBodyAnimation(state.State switch
        {
            CharacterState.Idle => UpperBodyAnimation.Idle,
            CharacterState.Shooting => UpperBodyAnimation.Attack,
            CharacterState.Reload => UpperBodyAnimation.Reload,
            CharacterState.Hit => UpperBodyAnimation.Hit,
            _ => throw new ArgumentOutOfRangeException(nameof(state), state.State, null),
        });
    }

    /// <summary>
    /// An Id that is not in the dictionary, such as that of a hero already destroyed here, leaves
    /// the previous aim standing.
    /// </summary>
    private void UpdateRemoteAiming(HeroState state)
    {
        if (state.AimingTargetId is HeroState.AimingTargetDown or HeroState.AimingTargetNone)
        {
            Aiming.ForceUpdate(null, state.IsAimingDown);
        }
        else if (s_HeroStatesById.TryGetValue(state.AimingTargetId, out var target))
        {
            Aiming.ForceUpdate(target.Node, false);
        }
    }

    /// <summary>
    /// Shots are not in the record: the puppet fires when its own animation raises the Shot event,
    /// at whatever it aims at then, and holds fire without a target position.
    /// </summary>
    private void OnRemoteAnimationEvent(TrackEntry entry, AnimationEvent animationEvent)
    {
        if (animationEvent.Name == "Shot" && Aiming.TargetPosition is { } target)
        {
            Shooting.ForceShot(Aiming.FireStartPos, target, Aiming.Target);
        }
    }
}
