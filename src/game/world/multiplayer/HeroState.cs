namespace Kestrelvane.Duskwarden.Services;

/// <summary>The record of a hero that its owner writes and the other players' copies act out.</summary>
public sealed class HeroState : Component
{
    public const int AimingTargetNone = -1;
    public const int AimingTargetDown = -2;

    public int Id { get; set; }

    public bool IsMine { get; set; }

    /// <summary>Where the owner last saw the hero, which a copy is still gliding towards.</summary>
    public new Vector2 Position { get; set; }

    public int Health { get; set; } = 100;

    /// <summary>The <see cref="Id"/> of the hero aimed at, or one of the two constants.</summary>
    public int AimingTargetId { get; set; } = AimingTargetNone;

    public CharacterState State { get; set; }

    public WeaponId WeaponId { get; set; }

    public bool IsAimingDown => AimingTargetId == AimingTargetDown;
}
