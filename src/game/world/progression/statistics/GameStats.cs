namespace Kestrelvane.Duskwarden.Progression;

/// <summary>The figures of a won mission.</summary>
public struct GameStats
{
    public int RoomsX10;
    public int DmgReceived;
    public int KillCount;
    public int LeftHeroScore;
    public int RightHeroScore;
    public int CoinsCollected;

    /// <summary>The player's score over all missions, this one included.</summary>
    public int TotalScore;
    public IReadOnlyDictionary<EnemyId, int> KillsByEnemyId;

    public readonly int MissionScore => RoomsX10 + DmgReceived + KillCount + CoinsCollected + LeftHeroScore + RightHeroScore;
}
