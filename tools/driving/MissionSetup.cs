namespace Kestrelvane.Duskwarden.Tools;

/// <summary>The mission that a test or a tool wants played. The defaults are everyone's first mission.</summary>
public sealed record MissionSetup
{
    public MissionLocation Location { get; init; }
    public MissionPrimaryGoal Goal { get; init; }
    public MissionDuration Duration { get; init; }
    public int Seed { get; init; } = 8;
    public HeroId LeftHero { get; init; } = HeroId.Rambo02;
    public HeroId RightHero { get; init; } = HeroId.Scully01;

    /// <summary>The medals already won at the location, which choose its enemies. Left as stored when not given.</summary>
    public int? Medals { get; init; }
}
