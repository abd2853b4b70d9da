namespace Kestrelvane.Duskwarden.Tools;

/// <summary>The last line of the rooms command.</summary>
public sealed record RoomsSummary
{
    /// <summary>Games in the shared room at the end.</summary>
    public int Players { get; init; }

    /// <summary>The fewest puppets that any one game shows: two for each other player when all is well.</summary>
    public int Puppets { get; init; }
    /// <summary>The fewest that any one game showed at one moment: heroes die in the arena, so this may fall short.</summary>
    public int PuppetsAtOnce { get; init; }
    public int PuppetsMoving { get; init; }
    public int PuppetsShooting { get; init; }
    public bool SeedsAgree { get; init; }

    /// <summary>One call, its drop at the same point in every game, and only the caller paid.</summary>
    public bool SupplyDropsAgree { get; init; }

    /// <summary>Games that were refused the shared room and made one of their own.</summary>
    public int OwnRooms { get; init; }
    /// <summary>Puppets still shown at the end of players who are no longer there, such as a killed game.</summary>
    public int LeftoverPuppets { get; init; }
    public bool EnemyCountsSteady { get; init; }
    public bool RecordsUnchanged { get; init; }
    public int Dropped { get; init; }
    public int Errors { get; init; }
}
