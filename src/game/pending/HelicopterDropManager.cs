/*
 * Provides a component type without any state or behaviour of its own.
 */
namespace Kestrelvane.Duskwarden.Enemies;

public sealed class HelicopterDropManager : Component
{

}
