namespace Kestrelvane.Duskwarden.Tools;

/// <summary>The figures of a mission that the autopilot played.</summary>
/// <param name="Deaths">How often a hero fell.</param>
/// <param name="Coins">The gain, after supply drops were paid for.</param>
public sealed record MissionReport(MissionResult Result, int GameSeconds, int Errors, int Deaths = 0, int Kills = 0, int Coins = 0)
{
    /// <summary>The hit points that the two heroes lost.</summary>
    public int Damage => DamageBySource.Values.Sum();

    public Dictionary<string, int> DamageBySource { get; init; } = [];

    /// <summary>The game second of the first fall, if a hero fell.</summary>
    public int? FirstFall { get; init; }

    /// <summary>Each fall: when, to whom or what, where, and how long after that hero had been revived.</summary>
    public List<Fall> Falls { get; init; } = [];

    /// <summary>The game second at which the mission's progress first rose above nothing.</summary>
    public int? FirstRise { get; init; }

    /// <summary>The defeat screen's revival was bought.</summary>
    public bool BoughtRevival { get; init; }
}

/// <param name="SinceRevival">Seconds since that hero last got up; null when he had not fallen before.</param>
public sealed record Fall(int Second, string Cause, string Room, int? SinceRevival);
