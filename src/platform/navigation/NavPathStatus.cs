namespace Kestrelvane.Duskwarden.Platform;

/// <summary>How far a <see cref="NavPath"/> gets.</summary>
public enum NavPathStatus
{
    /// <summary>There is no path: none was asked for, or its start is off the mesh.</summary>
    Invalid,

    /// <summary>The goal cannot be reached; the path ends as near to it as possible.</summary>
    Partial,

    Complete,
}
