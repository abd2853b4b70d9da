namespace Kestrelvane.Duskwarden.Levels;

/// <summary>Makes the colliders of its node block walking, even triggers and those on other layers.</summary>
public sealed class ForceIncludeInNavMesh : Component;
