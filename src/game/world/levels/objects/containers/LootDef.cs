namespace Kestrelvane.Duskwarden.Levels;

/// <summary>How many items of one kind a crate holds. Both counts are included.</summary>
public record struct LootDef(ItemId Item, int MinCount, int MaxCount);
