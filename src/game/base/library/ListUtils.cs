namespace Kestrelvane.Duskwarden.Core;

/// <summary>Upkeep of lists of scene objects.</summary>
public static class ListUtils
{
    /// <summary>Removes the entries that are missing or destroyed.</summary>
    public static void RemoveNulls<T>(this List<T> list)
        where T : class
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (!list[i].IsAlive())
            {
                list.RemoveAt(i);
            }
        }
    }
}
