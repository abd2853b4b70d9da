/*
 * Looks layers up by name on first use and keeps each result in a static field, so later reads
 * skip the lookup.
 */
namespace Kestrelvane.Duskwarden.Core;

/// <summary>The physics layers and masks that several parts of the game share.</summary>
public static class Layers
{
    private static int? s_ShootableObjects;
    private static LayerMask? s_Obstacles;
    private static LayerMask? s_ExplosionObstacles;
    private static LayerMask? s_ExplosionDamage;
    private static LayerMask? s_Enemies;

    /// <summary>
    /// A layer's index, where the other properties give masks.
    /// </summary>
    public static int ShootableObjectsLayer => s_ShootableObjects ??= LayerMask.IndexOf("ShootableObjects");

    public static LayerMask ObstacleLayerMask => s_Obstacles ??= LayerMask.Of("Default", "BulletObstacles");

    /// <summary>
    /// Leaves out BulletObstacles, which ObstacleLayerMask includes.
    /// </summary>
    public static LayerMask ExplosionObstacleLayerLayerMask => s_ExplosionObstacles ??= LayerMask.Of("Default");

    public static LayerMask ExplosionDamageLayerMask =>
        s_ExplosionDamage ??= LayerMask.Of("Default", "Enemies", "Heroes", "ShootableObjects");

    public static LayerMask EnemiesLayerMask => s_Enemies ??= LayerMask.Of("Enemies");
}
