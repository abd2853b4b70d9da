namespace Kestrelvane.Duskwarden.Characters;

/// <summary>Tells heroes how high to aim at this thing, and whether to shoot at it at all.</summary>
public sealed class AimOffset : Component
{
    /// <summary>Height of the aim point above the origin.</summary>
    public float Value = 1;

    /// <summary>While false, heroes keep the thing as their target but hold their fire.</summary>
    public bool HeroAimingEnabled { get; set; } = true;
}
