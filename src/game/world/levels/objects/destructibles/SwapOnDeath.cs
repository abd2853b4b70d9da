/*
 * Builds the wreck while the level is generated, then swaps it in and optionally sets off a
 * damaging blast on the hit that kills the object.
 */
namespace Kestrelvane.Duskwarden.Levels;

/// <summary>Replaces a destroyed object by its wreck, with or without a blast.</summary>
public sealed class SwapOnDeath : Component, IHitListener, ILevelGeneratedListener
{
    public Template AfterDeathPrefab = null!;
    public bool ExplodeOnDeath = true;

    /// <summary>Where the wreck stands, from the object's position.</summary>
    public Vector2 Offset;

    private SwapObjectsHelper? m_SwapHelper;

    public void OnLevelGenerated()
    {
        // An object that is inactive now gets no wreck in advance; OnHit builds it if it is ever
        // needed.
        if (Node.IsActive)
        {
            PrepareWreck();
        }
    }

    public void OnHit(Health health)
    {
        if (!health.IsDead)
        {
            return;
        }

        PrepareWreck().Swap(Node, Offset);
        if (ExplodeOnDeath)
        {
            MissionScene.Instance.ExplosionManager.Explode(Position, CombatBalance.Current.DestructibleBlastRadius, CombatBalance.Current.MinDestructibleBlastDamage, CombatBalance.Current.MaxDestructibleBlastDamage, null);
        }
    }

    /// <summary>
    /// Builds on the first call and returns the same helper afterwards, so both callers share one
    /// wreck.
    /// </summary>
    private SwapObjectsHelper PrepareWreck() => m_SwapHelper ??= new SwapObjectsHelper(AfterDeathPrefab);
}
