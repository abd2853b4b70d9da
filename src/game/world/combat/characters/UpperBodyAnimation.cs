namespace Kestrelvane.Duskwarden.Characters;

/// <summary>What the upper-body track of a character shows.</summary>
public enum UpperBodyAnimation
{
    None,
    Attack,
    Idle,
    Reload,
    Hit,
    Throw,
    Custom,
}
