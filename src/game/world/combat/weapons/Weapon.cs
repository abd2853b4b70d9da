namespace Kestrelvane.Duskwarden.Combat;

/// <summary>
/// What a weapon fires, with one set of numbers per level. The rate of fire is not here: it is the rhythm of the
/// "Shot" events in the shooter's attack animation.
/// </summary>
public sealed class Weapon : Asset, IContentCheck
{
    /// <summary>The weapon's identity in records and loadouts. <see cref="Asset.Id"/> is its place in the content.</summary>
    public WeaponId WeaponId;
    public Config[] Configs = [];
    public bool HasMuzzleFlash = true;

    /// <summary>The clip that the pooled flash plays for this weapon.</summary>
    public string MuzzleFlash = "Rifle";
    public string BulletManagerName = "Bullets";
    public AudioClip? ShotSound;
    public AudioClip? ReloadSound;

    /// <summary>What the shooter's "Weapon" slot shows; also the suffix of its attack and reload animations.</summary>
    public string AttachmentName = "";
    public BulletShellType ShellType = BulletShellType.Normal;
    public float MinDistanceToShoot;
    public string NameI18NCode = "";

    /// <summary>When false, projectiles pierce characters.</summary>
    public bool StopBulletsOnEnemyHit = true;

    /// <summary>A hit sets the victim on fire, with the damage as the fire's damage per second.</summary>
    public bool SetTargetOnFire;

    /// <summary>The name shown to the player.</summary>
    public string DisplayName => NameI18NCode.Length == 0 ? "" : I.T(NameI18NCode);

    public Config GetConfig(int level) => Configs.GetElementClamped(level);

    public void Check(CheckReport report)
    {
        if (NameI18NCode.Length > 0)
        {
            report.RequireText(NameI18NCode);
        }

        if (Configs.Length == 0)
        {
            report.Error("A weapon needs at least one entry in Configs.");
        }

        if (Configs.Any(c => c.BulletSpeed <= 0 || c.Range <= 0 || c.BulletsPerShot < 1 || c.ShotsPerClip < 1))
        {
            report.Error("BulletSpeed, Range, BulletsPerShot and ShotsPerClip must be above 0 at every level.");
        }

        if (Configs.Any(c => c.MinDamage > c.MaxDamage))
        {
            report.Error("MinDamage is above MaxDamage.");
        }
    }

    /// <summary>The numbers of one weapon level.</summary>
    public sealed class Config
    {
        /// <summary>A clip of this size or more never needs reloading.</summary>
        public const int EndlessClip = 99999;

        public float BulletSpeed;
        public int MinDamage;
        public int MaxDamage;
        public float Range;

        /// <summary>Degrees: the fan of several projectiles, or the random deviation of a single one.</summary>
        public float Spread;
        public int BulletsPerShot;
        public int ShotsPerClip;
        public float ReloadDuration;

        /// <summary>Projectiles explode when this is above 0.</summary>
        public float ExplosionRange = -1;

        /// <summary>Damage factor over the fraction of the range flown.</summary>
        public Curve? EffectivenessCurve;

        public int RandomDamage => DamageUtils.Roll(MinDamage, MaxDamage);
    }
}
