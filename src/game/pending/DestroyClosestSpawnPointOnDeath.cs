/*
 * Serves as a component type only, with no members of its own.
 */
namespace Kestrelvane.Duskwarden.Levels;

public sealed class DestroyClosestSpawnPointOnDeath : Component
{

}
