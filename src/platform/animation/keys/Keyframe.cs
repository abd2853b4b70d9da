namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A value at a moment, given as a fraction of its animation's length.</summary>
public readonly record struct Keyframe(float At, float Value, Ease Ease = Ease.Smooth);
