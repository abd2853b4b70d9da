namespace Kestrelvane.Duskwarden.Services;

/// <summary>What a hero is doing, as far as the other players need to know. The values travel over the network.</summary>
public enum CharacterState
{
    Idle = 0,
    Shooting = 1,
    Reload = 2,
    Hit = 3,
    Dead = 4,
}
