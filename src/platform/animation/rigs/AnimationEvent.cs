namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A named moment of an animation, in seconds from its start.</summary>
public readonly record struct AnimationEvent(string Name, float Time);
