/*
 * Carries out a shot when the attack animation reaches its "Shot" event. OnShotAnimationEvent
 * checks that the gun may fire, then ForceShot makes the effects and bullets, and DecreaseAmmo
 * takes the round from the clip. ForceShot can also be called directly and then skips those
 * checks. It relies on the managers and pools that FindShotSupplies caches for the current weapon,
 * so a weapon must have been set first.
 */
namespace Kestrelvane.Duskwarden.Characters;

// One shot: its flash, sound, shell and bullets.
public sealed partial class Shooting
{
    private const float k_RecoilShake = 0.05f;
    private const float k_RecoilDuration = 0.05f;
    private const float k_FlashDuration = 0.048f;
    private const float k_FlashDepth = 0.05f;
    private const float k_ShellSetBack = 0.5f;
    private const float k_ShellScatter = 0.1f;
    private const float k_ShellSpin = 10;
    private const float k_ShellLifetime = 10;

    private BulletManager? m_BulletManager;
    /// <summary>
    /// Null for a team other than the heroes' or when the scene has none; ForceShot then falls back
    /// to the normal manager, while DamageModifier still applies.
    /// </summary>
    private BulletManager? m_DoubleDamageBulletManager;
    private Pool? m_MuzzleEffectPool;
    private Pool? m_BulletShellPool;

    /// <summary>Raised for every shot that is fired.</summary>
    public event Action? Shot;

    /// <summary>Raised for every "Shot" event of the animation, whether or not it fires the weapon.</summary>
    public event Action? ShotAnimationEvent;

    /// <summary>
    /// When false, the animation event only notifies ShotAnimationEvent, and a shot needs a direct
    /// call to ForceShot.
    /// </summary>
    public bool ShootOnAnimEvent { get; set; } = true;

    public int DamageModifier { get; set; } = 1;

    /// <summary>Fires the double-damage look of the bullets.</summary>
    public bool DoubleDamage { get; set; }

    /// <summary>
    /// Reads no state of a gun, so the caller must pass matching values: the hit flags come from
    /// the weapon, the numbers from its config.
    /// </summary>
    public static BulletConfig CreateBullet(
        Team team, float instigatorY, float heightAboveGround, Weapon weapon, Weapon.Config weaponConfig,
        Vector2 firePos, Vector2 targetPosition, int damage) => new()
        {
            HeightAboveGround = heightAboveGround,
            FirePos = firePos,
            TargetPosition = targetPosition,
            Speed = weaponConfig.BulletSpeed,
            Range = weaponConfig.Range,
            InstigatorPositionY = instigatorY,
            Damage = damage,
            Team = team,
            ExplosionRange = weaponConfig.ExplosionRange,
            StopOnEnemyHit = weapon.StopBulletsOnEnemyHit,
            SetTargetOnFire = weapon.SetTargetOnFire,
        };

    public void EnableDoubleDamage()
    {
        DoubleDamage = true;
        DamageModifier = 2;
    }

    public void OnShotAnimationEvent()
    {
        ShotAnimationEvent?.Invoke();
        // Being disabled blocks the shot only inside a mission; without a mission scene the event
        // still fires the gun.
        if (!ShootOnAnimEvent || (!Enabled && MissionScene.Exists))
        {
            return;
        }

        if (Aiming.TargetPosition is not { } target || !Aiming.IsIkAlignedWithTarget() || IsAimingAtUntouchableHero())
        {
            return;
        }

        if (MissionScene.Exists && Health.IsHero && Get<HeroIdHolder>() is not null)
        {
            MissionScene.Instance.CameraShake.Shake(k_RecoilShake, k_RecoilDuration, rotation: false);
        }

        // Firing comes first because DecreaseAmmo may empty the clip and start a reload with its
        // own sound.
        ForceShot(Aiming.FireStartPos, target, Aiming.Target);
        DecreaseAmmo();
    }

    /// <summary>Fires one shot now, without looking at the clip or using it up.</summary>
    public void ForceShot(Vector2 firePos, Vector2 targetPosition, Node? target)
    {
        // Resolved before any effect, so a missing manager throws without a flash, a sound or a
        // Shot event.
        var manager = (DoubleDamage ? m_DoubleDamageBulletManager : null) ?? m_BulletManager
            ?? throw new InvalidOperationException($"The scene has no bullet manager named '{m_Weapon.BulletManagerName}'.");
        var count = m_WeaponConfig.BulletsPerShot;
        var spread = m_WeaponConfig.Spread;
        // Several bullets fan out evenly from edge to edge: a spread of 30 with 4 bullets gives
        // -15, -5, 5 and 15. A single bullet takes a random angle between -15 and 15 instead, and
        // the step of 0 avoids dividing by zero.
        var angle = count == 1 ? Rng.Range(-spread / 2, spread / 2) : -spread / 2;
        var angleStep = count > 1 ? spread / (count - 1) : 0;

        ShowMuzzleFlash(firePos, targetPosition);
        Shot?.Invoke();
        Audio.PlaySound(m_Weapon.ShotSound);

        for (var i = 0; i < count; i++)
        {
            // Read inside the loop, so the bullets of one shot can differ in damage.
            var damage = DamageUtils.Scale(m_WeaponConfig.RandomDamage, DamageModifier);
            var bullet =
                CreateBullet(Team, Position.Y, FireHeightAboveGround, m_Weapon, m_WeaponConfig, firePos, targetPosition, damage);
            if (i == 0)
            {
                EjectShell(firePos, targetPosition);
            }

            manager.ShootBullet(bullet, Node, target, m_WeaponConfig.EffectivenessCurve, angle + i * angleStep);
        }
    }

    /// <summary>
    /// Holds the other teams' fire while their target is a hero who is dead or hidden. A target
    /// that is not a hero does not stop the shot.
    /// </summary>
    private bool IsAimingAtUntouchableHero() =>
        Team != Team.HeroesAndHostages
        && MissionScene.Exists
        && MissionScene.Instance.HeroManager.IsHero(Aiming.Target, out bool isAliveAndUnhidden)
        && !isAliveAndUnhidden;

    private void FindShotSupplies()
    {
        m_BulletManager = BulletManager.Find(m_Weapon.BulletManagerName);
        // The team is read here, so a later change of OverrideTeam does not alter this choice
        // until the next SetWeapon.
        m_DoubleDamageBulletManager = Team == Team.HeroesAndHostages ? BulletManager.Find(m_Weapon.BulletManagerName + "_DMG") : null;
        m_MuzzleEffectPool = m_Weapon.HasMuzzleFlash ? Pool.Find(MuzzleFlashPool) : null;
        // A null pool means no shells for this weapon. A new shell type needs its own case here,
        // or setting such a weapon throws.
        m_BulletShellPool = m_Weapon.ShellType switch
        {
            BulletShellType.None => null,
            BulletShellType.Normal => Pool.Find(ShellPool),
            _ => throw new ArgumentOutOfRangeException(nameof(m_Weapon.ShellType), m_Weapon.ShellType, null),
        };
    }

    private void ShowMuzzleFlash(Vector2 firePos, Vector2 targetPosition)
    {
        if (m_MuzzleEffectPool is null)
        {
            return;
        }

        var flash = m_MuzzleEffectPool.ShowEffect(firePos, k_FlashDuration);
        flash.LookAt2D(targetPosition, 90);
        flash.Get<ClipPlayer>()?.Play(m_Weapon.MuzzleFlash);
        flash.Get<SortingOrderController>()?.SetOrder(SortingOrderController.GetSortingOrder(Position.Y - k_FlashDepth));
    }

    private void EjectShell(Vector2 firePos, Vector2 targetPosition)
    {
        if (m_BulletShellPool is null)
        {
            return;
        }

        var shell = m_BulletShellPool.GetItem();
        // Starts the shell behind the muzzle, away from the target: firing from (2, 1) at (6, 1)
        // puts it at (1.5, 1).
        var start = firePos - (targetPosition - firePos).Normalized * k_ShellSetBack;
        Vector2 direction = new(Rng.Range(-k_ShellScatter, k_ShellScatter), 1);
        var spin = Rng.Range(-k_ShellSpin, k_ShellSpin);
        // Sorted by the shooter's height plus 0.5, whereas the flash uses that height minus 0.05,
        // so the two fall on opposite sides of it.
        var order = SortingOrderController.GetSortingOrder(Position.Y + k_ShellSetBack);
        var groundY = Position.Y + Rng.Range(-k_ShellScatter, k_ShellScatter);
        shell.Require<BulletShell>().Eject(start, direction, spin, order, groundY);
        m_BulletShellPool.ReturnItemDelayed(shell, k_ShellLifetime);
    }
}
