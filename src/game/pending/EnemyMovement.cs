/*
 * Accepts named speed modifiers without storing or applying them.
 */
namespace Kestrelvane.Duskwarden.Enemies;

public sealed class EnemyMovement : Component
{
    public void AddSpeedModifier(string name, float value) { }

    public void RemoveSpeedModifier(string name) { }
}
