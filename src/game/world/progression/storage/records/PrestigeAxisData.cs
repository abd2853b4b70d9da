namespace Kestrelvane.Duskwarden.PersistentStorage;

/// <summary>The rewards of the prestige axis that were claimed, each known by its medal threshold.</summary>
public sealed class PrestigeAxisData
{
    public int Version;
    public List<int> ClaimedMedalCounts = [];

    public bool IsClaimed(int medalCount) => ClaimedMedalCounts.Contains(medalCount);

    public void Claim(int medalCount)
    {
        if (!IsClaimed(medalCount))
        {
            ClaimedMedalCounts.Add(medalCount);
        }
    }

    public void Unclaim(int medalCount) => ClaimedMedalCounts.Remove(medalCount);

    public void UnclaimAll() => ClaimedMedalCounts.Clear();
}
