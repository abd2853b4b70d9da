namespace Kestrelvane.Duskwarden.Platform;

/// <summary>The numbers that make up one bone's share of a pose, in the order they are stored.</summary>
internal enum BoneChannel
{
    X,
    Y,
    Rotation,
    ScaleX,
    ScaleY,
    Red,
    Green,
    Blue,
    Alpha,
    Count,
}
