namespace Kestrelvane.Duskwarden.Tools;

/// <summary>Where the autopilot wants one hero, and why.</summary>
/// <param name="Reach">The hero has arrived this near to the spot.</param>
/// <param name="Urgency">How much danger getting there is worth; at 1, the hero gives way to any enemy.</param>
public readonly record struct Errand(string Purpose, Vector2 Spot, float Reach, float Urgency = 1)
{
    public override string ToString() => $"{Purpose} at {Spot:0.0}";
}
