/*
 * Accepts requests to drop items and creates nothing from them.
 */
namespace Kestrelvane.Duskwarden.Levels;

public sealed class ItemManager : Component
{
    public void DropItems(ItemId id, int count, Vector2 position, float radius) { }
}
