namespace Kestrelvane.Duskwarden.Combat;

/// <summary>Anything with hit points.</summary>
public interface IHealth
{
    bool IsDead { get; }

    /// <summary>The share of the hit points left, 0 to 1.</summary>
    float RelativeValue { get; }
}
