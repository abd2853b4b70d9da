namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>Strikes at close quarters and shoots from afar, standing still for either.</summary>
/// <remarks>The kinds that differ only in their weapon and animations are templates of this class in <c>enemies/two-way</c>.</remarks>
public class MultipleAttacksCombatController : MeleeCombatController, IContentCheck
{
    private const string k_SpeedModifier = "attacking";

    /// <summary>The weapon it shoots with from afar; the enemy's <see cref="Shooting"/> holds the same.</summary>
    public WeaponId LongRangeWeapon;
    public string CloseRangeAttackAnimName = "Attack";
    public string LongRangeAttackAnimName = "Shoot";
    public bool LongRangeAttackEnabled = true;
    public int CloseRangeAttackDamage = 10;

    /// <summary>Seconds from the end of one ranged attack to the next; at 0 it fires without a break.</summary>
    public float MinDelayBetweenLongRangeAttacks = 2;
    public float MinDelayBetweenCloseRangeAttacks = 1;
    public float MaxDelayBetweenCloseRangeAttacks = 2;

    private State m_State;
    private float m_NextShootingEnabledTime;
    private float m_LongRangeAttackDistance;

    private enum State
    {
        CloseRangeAttack,
        LongRangeAttack,
        CustomAttack,
    }

    private bool IsAttackLooping => MinDelayBetweenLongRangeAttacks <= 0;

    public virtual void Check(CheckReport report) =>
        EnemyRig.Expect(Node, report)?.Animations("WindUp", CloseRangeAttackAnimName, LongRangeAttackAnimName);

    /// <summary>Suspends both ordinary attacks for one that a subclass plays itself.</summary>
    public void StartCustomAttack()
    {
        m_State = State.CustomAttack;
        HoldFire(float.MaxValue);
    }

    public void FinishCustomAttack()
    {
        Enter(State.LongRangeAttack);
        HoldFire(Time.Now + CombatBalance.Current.PauseAfterStrike);
    }

    protected override float DrawPause() => Rng.Range(MinDelayBetweenCloseRangeAttacks, MaxDelayBetweenCloseRangeAttacks);

    protected override void OnFirstFrame()
    {
        Enter(State.CloseRangeAttack);
        m_LongRangeAttackDistance = MathF.Max(CombatBalance.Current.LeastShootingDistance, WeaponManager.FindWeapon(LongRangeWeapon).MinDistanceToShoot);
        if (!IsAttackLooping)
        {
            AnimationController.AdditionalAttackAnimationDelay = 1;
        }
    }

    protected override void OnFrame()
    {
        AnimationController.AttackAnimRequested = false;
        var target = Target;

        // Without a target it must be free to wander, even if it lost that target in the middle of an attack.
        if (target is null || AnimationController.IsUpperBodyIdle())
        {
            Movement.RemoveSpeedModifier(k_SpeedModifier);
        }
        else
        {
            Movement.AddSpeedModifier(k_SpeedModifier, 0);
        }

        if (target is not null)
        {
            ChooseAttack(Vector2.Distance(target.Position, Position));
        }

        FightCloseUp(m_State == State.CloseRangeAttack ? target : null, CloseRangeAttackDamage);
    }

    private void ChooseAttack(float distance)
    {
        if (m_State == State.LongRangeAttack)
        {
            var isCommitted = AnimationController.IsAttackAnimationRunning() && !IsAttackLooping;
            if (isCommitted)
            {
                HoldFire(Time.Now + MinDelayBetweenLongRangeAttacks);
            }
            else if (Time.Now > m_NextShootingEnabledTime)
            {
                Shooting.Disabled = false;
            }

            if (distance < m_LongRangeAttackDistance && !isCommitted)
            {
                Enter(State.CloseRangeAttack);
            }
        }
        else if (m_State == State.CloseRangeAttack && LongRangeAttackEnabled && distance > m_LongRangeAttackDistance)
        {
            Enter(State.LongRangeAttack);
        }
    }

    private void HoldFire(float until)
    {
        m_NextShootingEnabledTime = until;
        Shooting.Disabled = true;
    }

    private void Enter(State state)
    {
        m_State = state;
        Shooting.Enabled = state == State.LongRangeAttack;
        AnimationController.OverrideAttackAnimName(Shooting.Enabled ? LongRangeAttackAnimName : CloseRangeAttackAnimName, out _);
    }
}
