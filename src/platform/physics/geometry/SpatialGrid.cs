using System.Runtime.InteropServices;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>
/// Finds the items near an area. The grid wraps round, so it covers any world with a fixed number of buckets, and their lists
/// are recycled, so moving items allocates nothing.
/// </summary>
internal sealed class SpatialGrid<T>(float cellSize)
    where T : class
{
    private const int k_Side = 64;
    private const float k_FarthestCell = 1e6f;

    private readonly List<Handle>?[] m_Buckets = new List<Handle>?[k_Side * k_Side];
    private readonly Stack<List<Handle>> m_Spare = [];
    private long m_Search;

    /// <summary>Adds the item, or moves it when it is in the grid already.</summary>
    public void Place(Handle handle, Rect bounds, int layer = 0)
    {
        handle.LayerBit = 1 << layer;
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
            var bucket = m_Buckets[cells.Bucket(i)] ??= m_Spare.TryPop(out var spare) ? spare : [];
            bucket.Add(handle);
        }
    }

    public void Remove(Handle handle)
    {
        for (var i = 0; i < handle.Cells.Count; i++)
        {
            var index = handle.Cells.Bucket(i);
            var bucket = m_Buckets[index]!;
            bucket.RemoveAt(bucket.LastIndexOf(handle));
            if (bucket.Count == 0)
            {
                m_Spare.Push(bucket);
                m_Buckets[index] = null;
            }
        }

        handle.Cells = default;
    }

    /// <summary>Replaces the list's contents by the items of some layers whose bounds touch the area.</summary>
    public void Find(Vector2 min, Vector2 max, LayerMask layers, List<T> found)
    {
        found.Clear();
        m_Search++;
        var limits = new Vector4(max, -min.X, -min.Y);
        var cells = CellsOf(min, max);
        for (var i = 0; i < cells.Count; i++)
        {
            var bucket = CollectionsMarshal.AsSpan(m_Buckets[cells.Bucket(i)]);
            for (var newest = bucket.Length - 1; newest >= 0; newest--)
            {
                // One branch for both tests: few items pass both, so the processor guesses it right.
                var handle = bucket[newest];
                var isWanted = Vector4.LessThanOrEqualAll(handle.Box, limits) & (handle.LayerBit & layers.Bits) != 0;
                if (isWanted && handle.LastSearch != m_Search)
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
        public int LayerBit;
        public CellRange Cells;
        public long LastSearch;

        /// <summary>Makes the handle of an item out of the grid one that has never been in it.</summary>
        public void Forget() => (Box, LayerBit, LastSearch) = (default, 0, 0);
    }

    public readonly record struct CellRange(int X, int Y, int Width, int Height)
    {
        public int Count => Width * Height;

        public int Bucket(int index) => ((Y + index / Width) & (k_Side - 1)) * k_Side + ((X + index % Width) & (k_Side - 1));
    }
}
