/*
 * Aims and fires the monster's fireballs. TryShoot runs on the back part's "shot" event and, while
 * the monster is not on screen, from OnFrame once UnseenVolleyPeriod has passed since
 * m_LastShotTime. It then either hands over to Shoot, which tests decoy and line of sight, or in
 * the intro fires at both heroes untested. Both ways build their bullets with Fireball.
 */
namespace Kestrelvane.Duskwarden.Enemies;

// The volleys of fireballs.
public sealed partial class Tentacles
{
    private const string k_Mouth = "FireStart";
    private const float k_LargestIntroMiss = 2;

    private static readonly CastHit[] s_Hits = new CastHit[100];

    private static readonly BulletConfig s_Fireball = new()
    {
        HeightAboveGround = 1.5f,
        Speed = 6,
        Range = 30,
        Damage = 10,
        Team = Team.Npc,
        ExplosionRange = -1,
        StopOnEnemyHit = true,
        SetTargetOnFire = true,
    };

    /// <summary>
    /// Empty until OnFirstFrame fills it with the monster's own colliders for the sight test.
    /// </summary>
    private Collider[] m_BlockingColliders = [];
    private float m_LastShotTime;

    [Required]
    public float UnseenVolleyPeriod;
    public bool CanShoot { get; set; } = true;

    /// <summary>Fires for show: at both heroes whatever is in the way, and a little wide.</summary>
    public bool IsIntro { get; set; }

    public Vector2 FireStartPos => BackPart.Skeleton.FindBone(k_Mouth)!.WorldPosition;

    /// <summary>One fireball at each of up to <paramref name="maxCount"/> heroes in sight. While there is a decoy, only at that.</summary>
    public static void Shoot(
        BulletManager bulletManager, Collider[] blockingColliders, Node instigator, Vector2 firePos, Vector2 toaPosition,
        AudioClip? shotSound, LayerMask mask, int maxCount)
    {
        var heroes = MissionScene.Instance.HeroManager;
        // Only fireballs that fly count towards maxCount: with a limit of 1 and the first hero out
        // of sight, the second is still shot at.
        for (int i = 0, shots = 0; i < heroes.AliveUnhiddenHeroes.Count && shots < maxCount; i++)
        {
            var hero = heroes.AliveUnhiddenHeroes[i];
            // Sight is tested from the monster's ground position, though the fireball leaves from
            // firePos.
            if ((heroes.DecoyTarget ?? hero) == hero
                && LineOfSightUtils.HasLineOfSight(toaPosition, hero.Position, mask, s_Hits, blockingColliders))
            {
                AudioManager.Instance.Play(shotSound);
                bulletManager.ShootBullet(Fireball(firePos, hero.Position, toaPosition.Y), instigator, hero, null, 0);
                shots++;
            }
        }
    }

    private static BulletConfig Fireball(Vector2 from, Vector2 to, float groundY) =>
        s_Fireball with { FirePos = from, TargetPosition = to, InstigatorPositionY = groundY };

    private void TryShoot()
    {
        // Leaves m_LastShotTime alone, so an unseen monster whose period has run out fires as soon
        // as CanShoot is set.
        if (!CanShoot)
        {
            return;
        }

        m_LastShotTime = Time.Now;
        if (!IsAlive || !MissionScene.Exists)
        {
            return;
        }

        var flames = BulletManager.Find(FireBullets);
        var sound = WeaponManager.FindWeapon(WeaponId.Fireball).ShotSound;
        if (!IsIntro)
        {
            Shoot(flames, m_BlockingColliders, Node, FireStartPos, Position, sound, Layers.ObstacleLayerMask, CombatBalance.Current.TentacleHeroesPerVolley);
            return;
        }

        foreach (var hero in MissionScene.Instance.HeroManager.BothHeroes)
        {
            // A sideways offset of 0 to 2 units, square to the line of fire.
            var miss = (hero.Position - Position).Normalized.Rotated(90) * Rng.Range(0, k_LargestIntroMiss);
            AudioManager.Instance.Play(sound);
            flames.ShootBullet(Fireball(FireStartPos, hero.Position + miss, Position.Y), Node, hero, null, 0);
        }
    }
}
