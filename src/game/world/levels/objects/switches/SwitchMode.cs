namespace Kestrelvane.Duskwarden.Levels;

/// <summary>What a switch does when it is pressed and released.</summary>
public enum SwitchMode
{
    /// <summary>On while someone stands on it.</summary>
    Default,

    /// <summary>Each press turns it the other way.</summary>
    Toggle,

    /// <summary>On for good from the first press.</summary>
    NeverSwitchOff,
}
