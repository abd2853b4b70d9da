namespace Kestrelvane.Duskwarden.Tools;

/// <summary>Where the autopilot wants one hero, and why.</summary>
/// <param name="Reach">The hero has arrived this near to the spot.</param>
/// <param name="Urgency">How much danger getting there is worth.</param>
public readonly record struct Errand(string Purpose, Vector2 Spot, float Reach, float Urgency = Errand.Ordinary)
{
    public const float Cautious = 0.5f;
    public const float Ordinary = 1;

    /// <summary>Worth taking blows for.</summary>
    public const float Firm = 3;

    public override string ToString() => $"{Purpose} at {Spot:0.0}";
}
