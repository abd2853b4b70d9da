namespace Kestrelvane.Duskwarden.PersistentStorage;

/// <summary>The mission that a location currently offers.</summary>
public struct MissionData
{
    public int LocationBf;
    public int PrimaryGoalBf;

    /// <summary>Zero while no mission has been drawn.</summary>
    [Most(int.MaxValue)]
    public int Seed;
    public MissionStatus Status;
    public int AddedMedalCount;

    public MissionLocation Location
    {
        readonly get => (MissionLocation)LocationBf;
        set => LocationBf = (int)value;
    }

    public MissionPrimaryGoal Goal
    {
        readonly get => (MissionPrimaryGoal)PrimaryGoalBf;
        set => PrimaryGoalBf = (int)value;
    }
}
