namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A joint of a rig. At rest every bone is upright, so its place in its parent is all there is to say.</summary>
/// <param name="Parent">An index below the bone's own, or -1 for the root.</param>
internal sealed record BoneData(string Name, int Parent, Vector2 Offset);
