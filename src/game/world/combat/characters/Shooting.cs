/*
 * Keeps the clip, decides each frame whether to ask for an attack, and runs the reload together
 * with the animation controller. OnFirstFrame picks the weapon, and SetWeapon fills the fields
 * that range, ammo and shots read, so it must come before them. From then on OnFrame raises the
 * attack request, the animation's events use up the clip, and an empty clip raises the reload
 * request. The controller times that reload and calls OnReloadFinished, which refills the clip.
 */
namespace Kestrelvane.Duskwarden.Characters;

/// <summary>A character's gun: weapon, clip and reload. It fires at the attack animation's "Shot" events.</summary>
[RunOrder(Order)]
public sealed partial class Shooting : CharacterComponent, IDeathListener
{
    /// <summary>Its place in the frame: after the combat controllers, whose attack request it has the last word on.</summary>
    public const int Order = 10;

    private const float k_MuzzleLightDuration = 0.05f;

    private static readonly Color s_ReloadingColor = Color.Parse("#ff5a52");

    public PoolId MuzzleFlashPool = null!;
    public PoolId ShellPool = null!;

    /// <summary>The weapon of a character that is not one of the player's heroes.</summary>
    public WeaponId WeaponId;

    public ValueBar? AmmoBar;
    public Light? MuzzleFlashLight;
    public float FireHeightAboveGround = 1.25f;

    private Weapon m_Weapon = null!;
    private Weapon.Config m_WeaponConfig = null!;
    private int m_WeaponLevel;
    private int m_ShotCount;
    /// <summary>
    /// Drives only the ammo bar, not the refill. It starts at the clip's share, so with a 2 s
    /// reload an empty clip fills the bar in 2 s and a half-full one in 1 s; at 1 or more the bar
    /// rests.
    /// </summary>
    private float m_ReloadProgress = 1;
    private float m_MuzzleFlashOffTime;

    public WeaponId CurrentWeapon { get; private set; }

    public float ReloadDurationModifier { get; set; } = 1;

    /// <summary>Holds fire while set.</summary>
    public bool Disabled { get; set; }

    /// <summary>The team to fire for instead of the character's own.</summary>
    public Team? OverrideTeam { get; set; }

    public Team Team => OverrideTeam ?? Health.Team;

    public bool CanReload => m_ShotCount < m_WeaponConfig.ShotsPerClip;

    public float Range => m_WeaponConfig.Range;

    public float ReloadDuration => m_WeaponConfig.ReloadDuration * ReloadDurationModifier;

    /// <summary>
    /// The cast comes before the division, or 15 of 30 shots would give 0 instead of 0.5.
    /// </summary>
    private float ClipShare => (float)m_ShotCount / m_WeaponConfig.ShotsPerClip;

    public void InitWeapon(WeaponId weaponId)
    {
        SetWeapon(weaponId, ignoreGraphics: false);
        RefreshWeaponAnim();
    }

    /// <summary>
    /// Takes up a weapon with a full clip. With <paramref name="ignoreGraphics"/> the old one stays in the hands.
    /// </summary>
    public void SetWeapon(WeaponId weaponId, bool ignoreGraphics)
    {
        // Leaves the animation names alone, so a caller who wants those of the new weapon must
        // also call RefreshWeaponAnim, as InitWeapon does.
        CurrentWeapon = weaponId;
        m_Weapon = WeaponManager.FindWeapon(weaponId);
        m_WeaponConfig = m_Weapon.GetConfig(m_WeaponLevel);
        m_ShotCount = m_WeaponConfig.ShotsPerClip;
        Aiming.Range = m_WeaponConfig.Range;
        Aiming.MinDistanceToShoot = m_Weapon.MinDistanceToShoot;
        FindShotSupplies();
        PutOutMuzzleLight();

        if (!ignoreGraphics && SkeletonAnimation.Skeleton.FindSlot("Weapon") is not null)
        {
            SkeletonAnimation.Skeleton.SetAttachment("Weapon", m_Weapon.AttachmentName);
        }
    }

    public void RefreshWeaponAnim() => AnimationController.Weapon = m_Weapon;

    public void DecreaseAmmo()
    {
        m_ShotCount = Math.Max(0, m_ShotCount - 1);
        AmmoBar?.UpdateState(ClipShare);
        if (m_ShotCount == 0)
        {
            StartReloading();
        }

        // The light is lit here and not in ForceShot, so a shot fired directly does not light it.
        MuzzleFlashLight?.Intensity = 1;
        m_MuzzleFlashOffTime = Time.Now + k_MuzzleLightDuration;
    }

    public void StartReloading()
    {
        // An endless clip may count down to 0 and still fire, since firing does not check the
        // count. The second test keeps OnFrame, which calls this every frame while an empty clip
        // waits for its animation, from repeating the line and the sound.
        if (m_WeaponConfig.ShotsPerClip >= Weapon.Config.EndlessClip || AnimationController.ReloadAnimRequested)
        {
            return;
        }

        // Only a hero calls out a reload; a hacked turret shoots for the heroes too, without their lines.
        if (Team == Team.HeroesAndHostages && Get<HeroIdHolder>() is not null)
        {
            DialogueManager.Instance.OnReloading(Node);
        }

        Audio.PlaySound(m_Weapon.ReloadSound);
        AnimationController.ReloadAnimRequested = true;
        m_ReloadProgress = ClipShare;
    }

    public void OnReloadFinished()
    {
        m_ShotCount = m_WeaponConfig.ShotsPerClip;
        AnimationController.ReloadAnimRequested = false;
    }

    public void InterruptReloading()
    {
        // A reload still waiting for the upper body is left requested. If the clip is empty after
        // an interruption, OnFrame asks for a new reload.
        if (AnimationController.IsReloadingAnimationRunning())
        {
            AnimationController.ReloadAnimRequested = false;
            Audio.Stop();
        }
    }

    public void DisableAmmoBar() => AmmoBar?.Hide();

    /// <summary>Keeps the ammo bar filling while the component is off because its hero hides.</summary>
    public void UpdateInBush() => UpdateAmmoBar();

    public void OnDeath()
    {
        DisableAmmoBar();
        PutOutMuzzleLight();
        Enabled = false;
    }

    protected override void OnFirstFrame()
    {
        Aiming.Init();
        var weapon = WeaponId;
        // Tests the character's own team, not OverrideTeam, so changing sides does not load hero
        // data. The level must be set before InitWeapon, which picks the config by it; other
        // characters stay at level 0.
        if (MissionScene.Exists && Health.Team == Team.HeroesAndHostages && Get<HeroIdHolder>() is { } holder)
        {
            var hero = TeamManager.LoadHeroData(holder.Hero);
            weapon = hero.TransientWeapons[hero.SelectedWeaponIdx].Id;
            m_WeaponLevel = hero.GetWeaponLevel(hero.SelectedWeaponIdx);
        }

        InitWeapon(weapon);
    }

    protected override void OnFrame()
    {
        var reloading = AnimationController.IsReloadingAnimationRunning();
        if (m_ShotCount == 0 && !reloading)
        {
            StartReloading();
        }

        UpdateAmmoBar();
        UpdateMuzzleLight();
        // Squared distances spare a square root: with a range of 8, a target counts while the
        // square is below 64, so one at exactly 8 is out of reach.
        AnimationController.AttackAnimRequested = !Disabled
            && !reloading
            && Aiming.HasLineOfSightToTarget
            && Aiming.TargetPosition is { } target
            && Vector2.DistanceSquared(target, Aiming.FireStartPos) < Range * Range;
    }

    protected override void OnDeactivate()
    {
        // Without OnFrame nothing here would lower the request, and the controller would go on
        // attacking. Get is used because the AnimationController property throws when there is no
        // controller.
        Get<CharacterAnimationController>()?.AttackAnimRequested = false;
        PutOutMuzzleLight();
    }

    private void UpdateAmmoBar()
    {
        if (m_ReloadProgress < 1)
        {
            // Clamping the step keeps a very short reload from adding more than 1; the sum can
            // still pass 1, hence the second clamp.
            m_ReloadProgress += Maths.Clamp01(Time.Delta / ReloadDuration);
            AmmoBar?.UpdateState(Maths.Clamp01(m_ReloadProgress), m_ReloadProgress < 1 ? s_ReloadingColor : Color.White);
        }
    }

    private void UpdateMuzzleLight()
    {
        if (Time.Now > m_MuzzleFlashOffTime)
        {
            PutOutMuzzleLight();
        }
        else if (MuzzleFlashLight is { Intensity: > 0 })
        {
            MuzzleFlashLight.Node.Position = Aiming.FireStartPos;
        }
    }

    private void PutOutMuzzleLight()
    {
        MuzzleFlashLight?.Intensity = 0;
        // The far-off time marks the light as out, so UpdateMuzzleLight does not put it out again
        // each frame until a shot sets a new time.
        m_MuzzleFlashOffTime = float.MaxValue;
    }
}
