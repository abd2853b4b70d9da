namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A named place where players meet, with the properties its creator gave it.</summary>
public sealed class NetworkRoom(string name, bool isShared = false)
{
    public string Name { get; } = name;

    /// <summary>Other games may be in it. A local room is this game's alone.</summary>
    public bool IsShared { get; } = isShared;

    public Dictionary<string, object> Properties { get; } = [];
}
