namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Damaged files found since the player was last told of them.</summary>
public static class DamageLog
{
    private static readonly List<Damage> s_Found = [];

    public static bool IsEmpty => s_Found.Count == 0;

    public static void Add(Damage damage)
    {
        // A file damaged again before anyone was told is still one thing to tell.
        s_Found.RemoveAll(found => found.Name == damage.Name);
        s_Found.Add(damage);
    }

    /// <summary>Hands over what was found, and forgets it.</summary>
    public static List<Damage> Take()
    {
        List<Damage> found = [.. s_Found];
        s_Found.Clear();
        return found;
    }

    internal static void Reset() => s_Found.Clear();
}
