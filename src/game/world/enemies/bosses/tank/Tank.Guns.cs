/*
 * Plays the body's idle and drive loops, moves the two aim points after their targets and fires
 * the guns. A shot takes two steps: a Try method starts the attack animation, and the bullet
 * leaves only when that animation raises its fire event, which OnAnimationEvent passes on to a
 * Shoot method. The bullet goes to the smoothed aim point and not to the hero, so a quick hero can
 * outrun the aim.
 */
namespace Kestrelvane.Duskwarden.Enemies;

// The body's loops, the two guns' aim and their shots.
public sealed partial class Tank
{
    /// <summary>Plays an animation once over the body's loop and tells when it ends.</summary>
    public float RefreshAnim(string animName) =>
        Time.Now + AnimationController.OverrideUpperBodyAnimation(animName, k_AnimTrack).Animation.Duration;

    public void IdleAnim()
    {
        // Called every frame, so it restarts the animation only after a change of loop or when the
        // last run has ended. The end time starts at zero, which lets the very first call through.
        if (m_AnimState != AnimState.Idle || Time.Now >= m_IdleEndTime)
        {
            m_IdleEndTime = RefreshAnim("Idle1");
            m_AnimState = AnimState.Idle;
        }
    }

    public void MovingAnim()
    {
        if (m_AnimState != AnimState.Moving || Time.Now >= m_MoveEndTime)
        {
            m_MoveEndTime = RefreshAnim("Move");
            m_AnimState = AnimState.Moving;
        }
    }

    private static Vector2 AimPoint(Health target) => target.Position + Vector2.UnitY;

    private void AimCannon()
    {
        if (m_CannonTarget.IsAlive())
        {
            // Covers a share of the remaining gap each frame: AimSpeed 5 and a frame of 0.02
            // seconds close a tenth of it. Once the target is dead, the aim stays at its last
            // point.
            m_CannonTargetPos = Vector2.Lerp(m_CannonTargetPos, AimPoint(m_CannonTarget), AimSpeed * Time.Delta);
            m_CannonIkTarget?.WorldPosition = m_CannonTargetPos;
        }
    }

    private void AimMachineGun()
    {
        if (m_MachineGunTarget.IsAlive())
        {
            m_MachineGunTargetPos = Vector2.Lerp(m_MachineGunTargetPos, AimPoint(m_MachineGunTarget), AimSpeed * Time.Delta);
            m_MachineGunIkTarget?.WorldPosition = m_MachineGunTargetPos;
        }
    }

    /// <summary>A gun fires only at a hero who is in the room and not pressed against the hull.</summary>
    private bool MayFireAt(Health? target) =>
        target.IsAlive() && !m_TouchingHeroes.Contains(target) && HeroesInRoom.Contains(target);

    private void TryCannonAnim()
    {
        if (MayFireAt(m_CannonTarget) && Time.Now > m_NextCannonAnimTime)
        {
            // This end time also keeps the hull turned to the cannon's target during the drive;
            // see ChooseFacing.
            m_NextCannonAnimTime = Time.Now + PlayOnce("CanonAttack", CharacterAnimationController.UpperBodyTrack);
        }
    }

    private void TryMachineGunAnim()
    {
        if (MayFireAt(m_MachineGunTarget) && Time.Now > m_NextMachineGunAnimTime)
        {
            // Drive asks every frame, so bursts follow one another for as long as the drive lasts
            // and the target may be fired at.
            m_NextMachineGunAnimTime = Time.Now + PlayOnce("MachinegunAttack", CharacterAnimationController.LowerBodyTrack);
        }
    }

    private float PlayOnce(string animName, int track) => AnimationController.SetAnimation(track, animName, loop: false).Animation.Duration;

    private void OnAnimationEvent(TrackEntry entry, AnimationEvent animationEvent)
    {
        switch (animationEvent.Name)
        {
            case "MachinegunFire":
                ShootMachineGun();
                break;
            case "CanonFire":
                ShootCannon();
                break;
            case "Smoke":
                PuffSmoke();
                break;
        }
    }

    private void ShootMachineGun()
    {
        // Checked again because the target may have died between the start of the animation and
        // this event.
        if (m_MachineGunTarget.IsAlive() && m_MachineGunBulletManager is { } bullets)
        {
            bullets.ShootBullet(Shot(MachineGunFirePos, m_MachineGunTargetPos, MachineGunProjectileSpeed, MachineGunRange, 1, MachineGunDamage, -1), Node, null, null, 0);
            AudioManager.Instance.Play(MachineGunSound);
            MachineGunFired?.Invoke();
        }
    }

    private void ShootCannon()
    {
        if (m_CannonTarget.IsAlive() && m_CannonBulletManager is { } shells)
        {
            AudioManager.Instance.Play(CannonShotSound);
            shells.ShootBullet(Shot(CannonFirePos, m_CannonTargetPos, CannonProjectileSpeed, CannonRange, Position.Y, CannonDamage, CannonExplosionRange), Node, null, null, 0);
            CannonFired?.Invoke();
        }
    }

    private static BulletConfig Shot(Vector2 from, Vector2 to, float speed, float range, float instigatorY, int damage, float explosionRange) => new()
    {
        HeightAboveGround = 1,
        FirePos = from,
        TargetPosition = to,
        Speed = speed,
        Range = range,
        InstigatorPositionY = instigatorY,
        Damage = damage,
        Team = Team.Npc,
        ExplosionRange = explosionRange,
        StopOnEnemyHit = true,
        SetTargetOnFire = false,
    };

    private void PuffSmoke()
    {
        // A bone that the skeleton lacks is null here, and the puff is skipped.
        if (m_SmokePool is { } pool && m_SmokeBones[Rng.Range(0, m_SmokeBones.Length)] is { } bone)
        {
            pool.ShowEffect(bone.WorldPosition, k_SmokeLifetime);
        }
    }
}
