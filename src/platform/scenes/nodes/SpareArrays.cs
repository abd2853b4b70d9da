namespace Kestrelvane.Duskwarden.Platform;

/// <summary>
/// Keeps the short arrays of destroyed nodes for nodes made after them, since a crowd that comes and goes would otherwise leave
/// a trail of them behind. Only so many of each length are kept, so that a large scene gone leaves no memory held.
/// </summary>
internal static class SpareArrays<T>
    where T : class
{
    private const int k_LongestKept = 16;
    private const int k_KeptOfEachLength = 256;

    private static readonly Stack<T[]>[] s_Spare = [.. Enumerable.Range(0, k_LongestKept + 1).Select(_ => new Stack<T[]>())];

    /// <summary>An array of nulls of that length.</summary>
    public static T[] Take(int length) =>
        length == 0 ? [] : length <= k_LongestKept && s_Spare[length].TryPop(out var spare) ? spare : new T[length];

    /// <summary>Hands back an array that nothing refers to any more.</summary>
    public static void Give(T[] array)
    {
        if (array.Length is > 0 and <= k_LongestKept && s_Spare[array.Length].Count < k_KeptOfEachLength)
        {
            Array.Clear(array);
            s_Spare[array.Length].Push(array);
        }
    }
}
