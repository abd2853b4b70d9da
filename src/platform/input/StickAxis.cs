namespace Kestrelvane.Duskwarden.Platform;

/// <summary>One direction of one of the gamepad's sticks.</summary>
public enum StickAxis
{
    None,
    LeftX,
    LeftY,
    RightX,
    RightY,
}
