namespace Kestrelvane.Duskwarden.Characters;

/// <summary>What the lower-body track of a character shows.</summary>
public enum LowerBodyAnimation
{
    None,
    Idle,
    Walk,
}
