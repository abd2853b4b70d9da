namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>Where the tank is in its cycle of aiming, firing, driving and resting.</summary>
public enum TankState
{
    WaitingForPlayers,
    CycleStart,
    Cannon,
    Moving,
    CycleEnd,
    Dead,
}
