namespace Kestrelvane.Duskwarden.Platform;

/// <summary>
/// Finds the items near an area. The grid wraps round, so it covers any world with a fixed number of buckets, and its entries
/// are recycled, so moving items allocates nothing.
/// </summary>
internal sealed class SpatialGrid<T>(float cellSize)
    where T : class
{
    private const int k_Side = 64;
    private const float k_FarthestCell = 1e6f;

    private readonly Entry?[] m_Buckets = new Entry?[k_Side * k_Side];
    private Entry? m_Spare;
    private long m_Search;

    /// <summary>Adds the item, or moves it when it is in the grid already.</summary>
    public void Place(Handle handle, Rect bounds)
    {
        handle.Box = new Vector4(bounds.Min, -bounds.Max.X, -bounds.Max.Y);
        var cells = CellsOf(bounds.Min, bounds.Max);
        if (cells == handle.Cells)
        {
            return;
        }

        Remove(handle);
        handle.Cells = cells;
        for (var i = 0; i < cells.Count; i++)
        {
            var entry = m_Spare ?? new Entry();
            m_Spare = entry.Next;
            ref var first = ref m_Buckets[cells.Bucket(i)];
            (entry.Handle, entry.Next) = (handle, first);
            first = entry;
        }
    }

    public void Remove(Handle handle)
    {
        for (var i = 0; i < handle.Cells.Count; i++)
        {
            ref var link = ref m_Buckets[handle.Cells.Bucket(i)];
            while (link!.Handle != handle)
            {
                link = ref link.Next;
            }

            var entry = link;
            link = entry.Next;
            (entry.Handle, entry.Next) = (null, m_Spare);
            m_Spare = entry;
        }

        handle.Cells = default;
    }

    /// <summary>Replaces the list's contents by the items whose bounds touch the area.</summary>
    public void Find(Vector2 min, Vector2 max, List<T> found)
    {
        found.Clear();
        m_Search++;
        var limits = new Vector4(max, -min.X, -min.Y);
        var cells = CellsOf(min, max);
        for (var i = 0; i < cells.Count; i++)
        {
            for (var entry = m_Buckets[cells.Bucket(i)]; entry != null; entry = entry.Next)
            {
                var handle = entry.Handle!;
                if (Vector4.LessThanOrEqualAll(handle.Box, limits) && handle.LastSearch != m_Search)
                {
                    handle.LastSearch = m_Search;
                    found.Add(handle.Item);
                }
            }
        }
    }

    private CellRange CellsOf(Vector2 min, Vector2 max)
    {
        int x = CellOf(min.X), y = CellOf(min.Y);
        return new CellRange(x, y, Math.Clamp(CellOf(max.X) - x + 1, 0, k_Side), Math.Clamp(CellOf(max.Y) - y + 1, 0, k_Side));
    }

    private int CellOf(float coordinate) => (int)Math.Clamp(MathF.Floor(coordinate / cellSize), -k_FarthestCell, k_FarthestCell);

    /// <summary>An item's place in the grid, kept by the item.</summary>
    public sealed class Handle(T item)
    {
        public readonly T Item = item;

        /// <summary>The least corner and the negated greatest, so that one comparison tests all four sides: in a crowd that is most of the work.</summary>
        public Vector4 Box;
        public CellRange Cells;
        public long LastSearch;
    }

    public readonly record struct CellRange(int X, int Y, int Width, int Height)
    {
        public int Count => Width * Height;

        public int Bucket(int index) => ((Y + index / Width) & (k_Side - 1)) * k_Side + ((X + index % Width) & (k_Side - 1));
    }

    private sealed class Entry
    {
        public Handle? Handle;
        public Entry? Next;
    }
}
