namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A node's components, kept in the node itself, since every node has some and a list object of its own would add to each.</summary>
public struct ComponentList
{
    private Component[] m_Items;
    private int m_Count;

    internal ComponentList(int capacity) => m_Items = SpareArrays<Component>.Take(capacity);

    public readonly int Count => m_Count;

    public readonly Component this[int index] => (uint)index < (uint)m_Count ? m_Items[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public readonly ReadOnlySpan<Component>.Enumerator GetEnumerator() => new ReadOnlySpan<Component>(m_Items, 0, m_Count).GetEnumerator();

    internal void Add(Component component)
    {
        if (m_Count == m_Items.Length)
        {
            Array.Resize(ref m_Items, Math.Max(4, m_Count * 2));
        }

        m_Items[m_Count++] = component;
    }

    internal void Remove(Component component)
    {
        int index = Array.IndexOf(m_Items, component, 0, m_Count);
        if (index >= 0)
        {
            Array.Copy(m_Items, index + 1, m_Items, index, --m_Count - index);
            m_Items[m_Count] = null!;
        }
    }

    /// <summary>Empties the list for good, when its node is destroyed, and hands its array to nodes to come.</summary>
    internal void Clear()
    {
        SpareArrays<Component>.Give(m_Items);
        this = new ComponentList(0);
    }
}
