/*
 * Distinguishes a node by type, with nothing added to Component.
 */
namespace Kestrelvane.Duskwarden.Levels;

public sealed class Portal : Component
{

}
