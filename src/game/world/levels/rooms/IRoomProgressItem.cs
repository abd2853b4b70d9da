namespace Kestrelvane.Duskwarden.Levels;

/// <summary>A room object that the room's task waits for.</summary>
public interface IRoomProgressItem
{
    bool IsFinished { get; }
}
