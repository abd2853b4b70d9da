namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A constraint of a rig: bones that turn towards a target bone, or a limb that reaches for it.</summary>
internal sealed record IkData(string Name, int Target, float Mix)
{
    /// <summary>The bones that turn, each by its share of the angle that is still missing.</summary>
    public (int Bone, float Share)[] Aimed { get; init; } = [];

    /// <summary>The direction in which the aimed bones point in the art, in degrees.</summary>
    public float Forward { get; init; }

    /// <summary>How far from <see cref="Forward"/> they will point, in degrees.</summary>
    public float Limit { get; init; }

    /// <summary>The hand or foot whose parent and grandparent bend to put it on the target.</summary>
    public int? Tip { get; init; }
}
