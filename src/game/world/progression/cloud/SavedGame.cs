using System.Globalization;

namespace Kestrelvane.Duskwarden.PersistentStorage;

/// <summary>One state of the player's progress as the cloud keeps it.</summary>
public sealed record SavedGame(string Id, byte[] Data, DateTime Timestamp)
{
    public static string NewId() => Rng.Range(int.MinValue, int.MaxValue).ToString(CultureInfo.InvariantCulture);
}
