namespace Kestrelvane.Duskwarden.PersistentStorage;

/// <summary>The player's standing at one location.</summary>
public struct OperationData
{
    /// <summary>The medals to win at a location before its boss comes out.</summary>
    public const int MedalsPerBossFight = 40;

    public int Version;
    public int Id;
    public int MedalCount;

    /// <summary>Medals won here since the last boss fight.</summary>
    public int BossCounter;
    public bool UnlockedBf;

    public readonly MissionLocation Location => (MissionLocation)Id;

    public readonly bool IsBossFightPending => BossCounter >= MedalsPerBossFight;

    public readonly bool IsUnlocked => UnlockedBf || Location == MissionLocation.Czechia_FoFo;

    public readonly bool IsLocked => !IsUnlocked;

    public void Unlock() => UnlockedBf = true;

    public void DebugLock() => UnlockedBf = false;
}
