namespace Kestrelvane.Duskwarden.Combat;

// What a contact in flight comes to.
public sealed partial class Bullet
{
    private const float k_HitEffectLifetime = 2;

    /// <summary>A flight counts as level when its direction's x is beyond this.</summary>
    private const float k_LevelFlight = 0.9f;

    /// <summary>A level flight meets only characters whose ground line is this close to its own.</summary>
    private const float k_GroundLineTolerance = 0.4f;

    // Every kind of bullet names the same pool, which is looked up once.
    private static Pool? s_HitPool;

    public static int ModifyDamageByRange(int maxDamage, float fraction, Curve? curve) =>
        curve is null ? maxDamage : DamageUtils.Scale(maxDamage, curve.Evaluate(fraction));

    public void OnTriggerEnter(Collider other)
    {
        // A stopped projectile stays in the world until the end of the frame, but must not hit anything more.
        if (m_Stopped || (other.Body is { } body && body.Node == Instigator))
        {
            return;
        }

        var upper = m_UpperTrigger.IsTouching(other);
        if (!upper && !m_LowerTrigger.IsTouching(other))
        {
            return;
        }

        var seen = m_TouchedColliders.Contains(other);
        if (!seen)
        {
            m_TouchedColliders.Add(other);
            if (!upper && !IsHeadingInto(other.Bounds))
            {
                return;
            }
        }

        if (Health.FindInParent(other) is { } health)
        {
            if (upper && CanHit(health))
            {
                MeetVictim(other, health);
            }
        }
        else if ((seen || m_LowerTrigger.IsTouching(other)) && !IsReachedOver(other))
        {
            HitObstacle();
        }
    }

    /// <summary>
    /// The muzzle stood over the obstacle when the shot left it, as a gun held out over a low wall or a monster's base does: the
    /// shot flies out of it and on. The shooter's line of sight has already said that the way to the target is clear.
    /// </summary>
    private bool IsReachedOver(Collider obstacle) =>
        obstacle.Bounds.Contains(m_Config.FirePos + m_UpperTrigger.Offset - (Vector2.UnitY * m_Config.HeightAboveGround));

    private bool CanHit(Health health)
    {
        if (health.IsDead || !health.Enabled || !health.IsEnemy(m_Config.Team) || m_Victims.Contains(health))
        {
            return false;
        }

        // Aimed shots pass over the barrels and crates that stand between the shooter and the aimed point.
        var isBystander = health.IsObject && Target.IsAlive() && health.Node != Target;
        return !isBystander || FlownDistance >= Vector2.Distance(m_Config.FirePos, m_Config.TargetPosition);
    }

    private void MeetVictim(Collider collider, Health health)
    {
        if (!Target.IsAlive() || Navigated)
        {
            if (collider.Body is { } body && PassesOnAnotherGroundLine(body))
            {
                return;
            }

            if (!IsExplosive && IsCovered(collider, health))
            {
                Stop();
                return;
            }
        }

        m_Victims.Add(health);
        Hurt(health);
        if (health.IsObject)
        {
            HitObstacle();
        }
        else if (m_Config.StopOnEnemyHit)
        {
            Stop();
        }
    }

    private void Hurt(Health health)
    {
        var damage = ModifyDamageByRange(Damage, FlownDistance / m_Config.Range, EffectivenessCurve);
        if (IsExplosive)
        {
            Explode();
        }
        else if (m_Config.SetTargetOnFire && health.Get<FireInjuryController>() is { } fire)
        {
            fire.StartDamaging(damage);
        }
        else
        {
            health.TakeDamage(damage, Instigator);
        }
    }

    private void HitObstacle()
    {
        if (IsExplosive)
        {
            Explode();
        }
        else if (HitEffectEnabled)
        {
            s_HitPool = s_HitPool.OrNull() ?? Pool.Find(HitPool);
            var effect = s_HitPool.ShowEffect(Position, k_HitEffectLifetime);
            effect.Rotation = Node.Rotation;
            effect.SetDrawOrder(SortingOrderController.SortingOrder);
        }

        Stop();
    }

    private void Stop()
    {
        m_Stopped = true;
        m_Body.Velocity = Vector2.Zero;
        DestroyTime = 0;
    }

    private bool PassesOnAnotherGroundLine(Body body) =>
        MathF.Abs(m_Direction.X) > k_LevelFlight
        && MathF.Abs(Position.Y - m_Config.HeightAboveGround - body.Position.Y) > k_GroundLineTolerance;

    // An object's own obstacle collider is no cover for it.
    private bool IsCovered(Collider collider, Health health) =>
        Physics.Linecast(Position, health.Position, Layers.ObstacleLayerMask, out var hit)
        && (hit.Collider.Body is { } body ? body != collider.Body : Health.FindInParent(hit.Collider) != health);

    private bool IsHeadingInto(Rect bounds)
    {
        var toMin = (bounds.Min - Position) / Node.Right;
        var toMax = (bounds.Max - Position) / Node.Right;
        Vector2 entry = Vector2.Min(toMin, toMax);
        Vector2 exit = Vector2.Max(toMin, toMax);
        return MathF.Min(exit.X, exit.Y) >= MathF.Max(0, MathF.Max(entry.X, entry.Y));
    }
}
