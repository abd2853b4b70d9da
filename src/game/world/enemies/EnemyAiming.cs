/*
 * Gives the Aiming base its target, the chosen hero, with a chest-height offset and the layers
 * that block the view.
 */
namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>Aims at whoever the enemy's brain has chosen.</summary>
public class EnemyAiming : Aiming
{
    private const float k_ChestHeight = 1;

    public Node? TargetHero { get => field.OrNull(); set; }

    protected override LayerMask BlockingMask => LayerMask.Of("Enemies", "Default", "BulletObstacles");

    /// <summary>
    /// The target is returned even without a clear line; only the flag tells.
    /// </summary>
    protected override Node? GetTarget(ref bool hasLineOfSight, ref float offset)
    {
        hasLineOfSight = HasLineOfSightAndIsFarEnough(TargetHero);
        offset = k_ChestHeight;
        return TargetHero;
    }
}
