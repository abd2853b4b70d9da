namespace Kestrelvane.Duskwarden.PersistentStorage;

/// <summary>The rewards of the prestige axis that were claimed, each known by its medal threshold.</summary>
public sealed class PrestigeAxisData
{
    public int Version;
    public List<int> ClaimedMedalCounts = [];
}
