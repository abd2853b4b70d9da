/*
 * Identifies a node as a coin, adding no members to Component.
 */
namespace Kestrelvane.Duskwarden.Levels;

public sealed class Coin : Component
{

}
