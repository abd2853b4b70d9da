namespace Kestrelvane.Duskwarden.Platform;

/// <summary>The points of a file's write at which a dying process leaves something different behind.</summary>
public enum WriteStage
{
    /// <summary>Nothing of the new file exists yet.</summary>
    Starting,

    /// <summary>Half the temporary file is written.</summary>
    Halfway,

    /// <summary>The temporary file is whole and on the disk, but not in its place yet.</summary>
    Written,

    /// <summary>The new file is in its place.</summary>
    Renamed,
}
