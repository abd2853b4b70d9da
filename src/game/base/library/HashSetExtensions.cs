/*
 * Adds through UnionWith, so items already in the set are skipped.
 */
namespace Kestrelvane.Duskwarden.Core;

/// <summary>Bulk operations on sets.</summary>
public static class HashSetExtensions
{
    public static void AddRange<T>(this ISet<T> set, IEnumerable<T> items) => set.UnionWith(items);
}
