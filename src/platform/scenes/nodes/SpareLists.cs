namespace Kestrelvane.Duskwarden.Platform;

/// <summary>
/// Lends lists to searches whose results are wanted for a moment only, such as the listeners to tell of something, and keeps those
/// of things that are gone for things to come. Only so many are kept, so that a large scene gone leaves no memory held.
/// </summary>
public static class SpareLists<T>
{
    private const int k_Kept = 1024;

    private static readonly Stack<List<T>> s_Spare = new();

    /// <summary>An empty list, which may have been lent before. One that is not given back is merely lost.</summary>
    public static List<T> Take() => s_Spare.TryPop(out var list) ? list : [];

    /// <summary>An empty list that holds at least <paramref name="capacity"/> without growing.</summary>
    public static List<T> Take(int capacity)
    {
        if (!s_Spare.TryPop(out var list))
        {
            return new(capacity);
        }

        list.EnsureCapacity(capacity);
        return list;
    }

    public static void Give(List<T> list)
    {
        list.Clear();
        if (s_Spare.Count < k_Kept)
        {
            s_Spare.Push(list);
        }
    }
}
