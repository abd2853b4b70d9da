namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Lends lists to searches whose results are wanted for a moment only, such as the listeners to tell of something.</summary>
public static class SpareLists<T>
{
    private static readonly Stack<List<T>> s_Spare = new();

    /// <summary>An empty list, which may have been lent before. One that is not given back is merely lost.</summary>
    public static List<T> Take() => s_Spare.TryPop(out var list) ? list : [];

    public static void Give(List<T> list)
    {
        list.Clear();
        s_Spare.Push(list);
    }
}
