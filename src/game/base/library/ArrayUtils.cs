namespace Kestrelvane.Duskwarden.Core;

/// <summary>Lookups in tables that are indexed by a level.</summary>
public static class ArrayUtils
{
    /// <summary>The element at the index, or the nearer end of the (non-empty) array.</summary>
    public static T GetElementClamped<T>(this T[] array, int index) => array[Math.Clamp(index, 0, array.Length - 1)];
}
