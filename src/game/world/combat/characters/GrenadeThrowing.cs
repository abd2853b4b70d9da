namespace Kestrelvane.Duskwarden.Characters;

/// <summary>Lets a shooting enemy lob a grenade just past its target. The enemy's brain decides when.</summary>
public sealed class GrenadeThrowing : EnemyComponent
{
    private const float k_Overshoot = 2.5f;

    public Template<Grenade> GrenadePrefab = null!;

    private Vector2 m_TargetPosition;

    /// <summary>Starts the throw animation, if the character stands idle and has a target.</summary>
    public void Throw()
    {
        if (AnimationController.IsFullyIdle() && Aiming.TargetPosition is { } target)
        {
            m_TargetPosition = target;
            AnimationController.ThrowAnimRequested = true;
        }
    }

    public void OnThrowAnimationEvent()
    {
        var target = Aiming.TargetPosition ?? m_TargetPosition;
        Grenade.Throw(GrenadePrefab, Position + Vector2.UnitY, AdjustTargetPosition(target));
    }

    /// <summary>Where a grenade lands: beyond its target, scattered, on walkable ground if there is any.</summary>
    public Vector2 AdjustTargetPosition(Vector2 target)
    {
        var beyond = target + (target - Position).Normalized * k_Overshoot;
        return NavMesh.SamplePosition(beyond + Rng.InsideUnitCircle, k_Overshoot, out var ground) ? ground : beyond;
    }
}
