/*
 * Adds no members to Component, so only its type carries meaning.
 */
namespace Kestrelvane.Duskwarden.UI;

public sealed class MissionStatsUI : Component
{

}
