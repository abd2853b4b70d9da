namespace Kestrelvane.Duskwarden.PersistentStorage;

/// <summary>The player's totals over the whole campaign.</summary>
public struct PrestigeData
{
    public int Version;
    public int MedalCount;
    public int TotalScore;
    public int VictoryCount;

    /// <summary>Missions started.</summary>
    public int GameCount;
}
