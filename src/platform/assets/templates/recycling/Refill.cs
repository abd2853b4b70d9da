/*
 * Refills a used component's container with the items of the pristine instance's container,
 * working through the field reference that ComponentReset's generated code passes in. Only items
 * are copied, so the pristine container stays apart from the used one. Taking the field by
 * reference lets a null one receive a new container.
 */
namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Gives a used component's own containers the contents that a new one starts with, without making new containers.</summary>
internal static class Refill
{
    public static void List<T>(ref List<T>? own, List<T> pristine)
    {
        if (own is null)
        {
            own = [.. pristine];
            return;
        }

        own.Clear();
        own.AddRange(pristine);
    }

    public static void Set<T>(ref HashSet<T>? own, HashSet<T> pristine)
    {
        own ??= new(pristine.Comparer);
        own.Clear();
        foreach (var item in pristine)
        {
            own.Add(item);
        }
    }

    public static void Dictionary<TKey, TValue>(ref Dictionary<TKey, TValue>? own, Dictionary<TKey, TValue> pristine)
        where TKey : notnull
    {
        own ??= new(pristine.Comparer);
        own.Clear();
        foreach (var (key, value) in pristine)
        {
            own.Add(key, value);
        }
    }

    public static void Queue<T>(ref Queue<T>? own, Queue<T> pristine)
    {
        own ??= new();
        own.Clear();
        foreach (var item in pristine)
        {
            own.Enqueue(item);
        }
    }

    /// <summary>
    /// A stack enumerates from its top, so the items are reversed before pushing: 1, 2, 3 pushed in
    /// turn enumerate as 3, 2, 1, and pushing 1, 2, 3 again leaves 3 on top.
    /// </summary>
    public static void Stack<T>(ref Stack<T>? own, Stack<T> pristine)
    {
        own ??= new();
        own.Clear();
        if (pristine.Count > 0)
        {
            foreach (var item in pristine.Reverse())
            {
                own.Push(item);
            }
        }
    }

    public static void Array<T>(ref T[]? own, T[] pristine)
    {
        // An array cannot change its length, so a null or differently sized one is replaced by a
        // clone.
        if (own?.Length != pristine.Length)
        {
            own = (T[])pristine.Clone();
            return;
        }

        System.Array.Copy(pristine, own, pristine.Length);
    }
}
