namespace Kestrelvane.Duskwarden.Combat;

/// <summary>Everything that describes one fired projectile.</summary>
public record struct BulletConfig
{
    /// <summary>How far above its point on the ground the projectile flies.</summary>
    public float HeightAboveGround;
    public Vector2 FirePos;
    public Vector2 TargetPosition;
    public float Speed;
    public float Range;
    public float InstigatorPositionY;
    public int Damage;

    /// <summary>Members of this team are never hit.</summary>
    public Team Team;

    /// <summary>The projectile explodes when this is above 0.</summary>
    public float ExplosionRange;
    public bool StopOnEnemyHit;
    public bool SetTargetOnFire;
}
