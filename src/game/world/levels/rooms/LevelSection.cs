/*
 * Keeps one room's state and turns the comings and goings of heroes into door changes. The room's
 * floor reports each hero with the head count after the change; an entry goes on to the room's
 * task, or conquers the room at once if it has none. A task gets its doors opened through the
 * OpenDoorRequested event, which OnCreate subscribes to. OnDoorCreated has to be called for the
 * outer doors before OnLevelGenerated, which takes the remaining doors for furniture.
 */
namespace Kestrelvane.Duskwarden.Levels;

/// <summary>A room of a generated level: unvisited, then visited, then conquered, which opens its doors.</summary>
public sealed class LevelSection : Component
{
    /// <summary>A dead end. These are attached last, to the rooms farthest from the landing.</summary>
    public bool IsBorderRoom;

    private readonly List<Door> m_Doors = [];
    private Door[] m_InnerDoors = [];
    private LevelSectionConnector[]? m_Connectors;
    private LevelSectionTask? m_Task;
    private bool m_DoorsOpened;

    public bool Visited { get; private set; }
    public bool IsComplete => m_Task is null || m_Task.IsComplete;

    /// <summary>The doors to neighbouring rooms.</summary>
    public IReadOnlyList<Door> OuterDoors => m_Doors;

    /// <summary>The doors that are part of the room's furniture.</summary>
    public IReadOnlyList<Door> InnerDoors => m_InnerDoors;

    public IReadOnlyList<LevelSectionConnector> Connectors =>
        m_Connectors ??= [.. GetAllInChildren<LevelSectionConnector>(includeInactive: true)];

    public LevelSectionGround Ground =>
        GetInChildren<LevelSectionGround>() ?? throw new InvalidOperationException($"The room '{Node.Name}' has no floor.");

    public void OnDoorCreated(Door door) => m_Doors.Add(door);

    public void OnLevelGenerated() => m_InnerDoors = [.. GetAllInChildren<Door>().Except(m_Doors)];

    public void OnHeroEntered(int newCount, Health hero)
    {
        // The count already includes this hero, so 1 means that the room was empty. With two
        // heroes, inner doors change only for the first one in and the last one out.
        if (newCount == 1)
        {
            Array.ForEach(m_InnerDoors, door => door.ClearForcedState());
        }

        MissionScene.Instance.LevelMapManager.EnableRoom(this);
        Ground.SetVisibleInMap(true);
        Visited = true;
        if (m_Task is null)
        {
            OpenDoors();
        }
        else
        {
            m_Task.OnHeroEntered(hero);
        }
    }

    public void OnHeroLeft(int newCount)
    {
        if (newCount == 0)
        {
            Array.ForEach(m_InnerDoors, door => door.ForceKeepOpened());
        }

        m_Task?.OnHeroLeft();
    }

    /// <summary>Conquers the room. Only the first call counts.</summary>
    public void OpenDoors()
    {
        // A room without a task comes here on every entry, so without this guard it would be
        // counted as conquered again each time.
        if (m_DoorsOpened)
        {
            return;
        }

        m_DoorsOpened = true;
        MissionScene.Instance.GameStatsManager.OnRoomConquered();
        Ground.SetColorInMap(MissionScene.Instance.LevelMapManager.HeroRoomColor);
        m_Doors.ForEach(door => door.Open());
    }

    public IEnumerable<Coin> FindCoinsInside()
    {
        // Searches the whole scene and goes by position, so a coin need not be a child of the
        // room.
        var bounds = Ground.Bounds;
        return Scenes.FindAll<Coin>().Where(coin => bounds.Contains(coin.Position));
    }

    protected override void OnCreate()
    {
        var ground = Ground;
        foreach (var connector in Connectors)
        {
            connector.FixPosition(ground.Node, ground.Width, ground.Height);
        }

        m_Task = Get<LevelSectionTask>();
        // Subscribed here and released in OnDestroy; the two must stay paired.
        m_Task?.OpenDoorRequested += OpenDoors;
    }

    protected override void OnDestroy() => m_Task?.OpenDoorRequested -= OpenDoors;
}
