namespace Kestrelvane.Duskwarden.Tools;

/// <summary>What one game of a shared room saw, as it prints it for the command that started it.</summary>
public sealed record RoomPlayerReport
{
    public int Index { get; init; }
    public string Room { get; init; } = "";
    public bool Host { get; init; }
    public int Seed { get; init; }

    /// <summary>This game's number in the room.</summary>
    public int Actor { get; init; }

    /// <summary>The numbers of the players whose puppets were still shown at the end.</summary>
    public List<int> OwnersAtEnd { get; init; } = [];

    /// <summary>For each other player, the most of its heroes shown at once, summed: two for each other player.</summary>
    public int Puppets { get; init; }

    /// <summary>Heroes die in the arena and come back revived, so fewer may be shown at any one time.</summary>
    public int MostPuppetsAtOnce { get; init; }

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
