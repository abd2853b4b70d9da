/*
 * Identifies a node by its component type alone, without data or behaviour.
 */
namespace Kestrelvane.Duskwarden.Enemies;

public sealed class CrystalMonsterNest : Component
{

}
