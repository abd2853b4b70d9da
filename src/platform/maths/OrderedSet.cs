/*
 * Pairs a list, which keeps the order and serves indexes, with a hash set, which answers
 * membership quickly; both must hold the same items, so each change goes through the two together.
 */
using System.Collections;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A set that lists its items in the order they were added, so that play never depends on hash codes.</summary>
public sealed class OrderedSet<T> : ICollection<T>, IReadOnlyList<T>
{
    private readonly List<T> m_Items = [];
    private readonly HashSet<T> m_Members = [];

    public int Count => m_Items.Count;

    bool ICollection<T>.IsReadOnly => false;

    public T this[int index] => m_Items[index];

    public bool Add(T item)
    {
        var isNew = m_Members.Add(item);
        if (isNew)
        {
            m_Items.Add(item);
        }

        return isNew;
    }

    /// <summary>
    /// The hash set turns away an absent item without a search. For a present one the list is
    /// searched, and later items move down one index.
    /// </summary>
    public bool Remove(T item) => m_Members.Remove(item) && m_Items.Remove(item);

    public bool Contains(T item) => m_Members.Contains(item);

    public void Clear()
    {
        m_Items.Clear();
        m_Members.Clear();
    }

    public void CopyTo(T[] array, int arrayIndex) => m_Items.CopyTo(array, arrayIndex);

    public List<T>.Enumerator GetEnumerator() => m_Items.GetEnumerator();

    void ICollection<T>.Add(T item) => Add(item);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
