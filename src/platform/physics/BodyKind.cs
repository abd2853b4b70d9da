namespace Kestrelvane.Duskwarden.Platform;

/// <summary>What may move a <see cref="Body"/>.</summary>
public enum BodyKind
{
    /// <summary>Feels gravity and drag; its solid colliders slide along other solid ones.</summary>
    Dynamic,

    /// <summary>Moves only as it is told, through anything.</summary>
    Kinematic,
}
