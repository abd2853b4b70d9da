namespace Kestrelvane.Duskwarden.Tools;

/// <summary>What one game of a shared room saw, as it prints it for the command that started it.</summary>
public sealed record RoomPlayerReport
{
    public int Index { get; init; }
    public string Room { get; init; } = "";
    public bool Host { get; init; }
    public int Seed { get; init; }

    /// <summary>The most of the other players' heroes shown at once. Heroes die in the arena, and come back revived.</summary>
    public int Puppets { get; init; }

    /// <summary>The puppets seen to walk and to fire, revived ones counted anew.</summary>
    public int PuppetsMoved { get; init; }
    public int PuppetsShot { get; init; }

    /// <summary>Where each supply helicopter of the level flew to, in the order they came.</summary>
    public List<float[]> SupplyDrops { get; init; } = [];
    public bool Called { get; init; }
    public int CoinsSpent { get; init; }
    public int EnemyCountAtLanding { get; init; }
    public int EnemyCountAtEnd { get; init; }
    public bool RecordsUnchanged { get; init; }
    public int Dropped { get; init; }
    public List<string> Errors { get; init; } = [];

    /// <summary>What the game logged about its room.</summary>
    public List<string> Notes { get; init; } = [];
}
