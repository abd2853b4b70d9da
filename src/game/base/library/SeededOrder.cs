namespace Kestrelvane.Duskwarden.Core;

/// <summary>The game's shuffle. It takes exactly one draw for each item, so that a seed keeps its level.</summary>
public static class SeededOrder
{
    public static List<T> Shuffled<T>(this IEnumerable<T> items) =>
        [.. items.Select(item => (Item: item, Key: Rng.Value)).ToList().OrderBy(pair => pair.Key).Select(pair => pair.Item)];
}
