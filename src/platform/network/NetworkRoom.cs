namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A named place where players meet, with the properties its creator gave it.</summary>
public sealed class NetworkRoom(string name)
{
    public string Name { get; } = name;

    public Dictionary<string, object> Properties { get; } = [];
}
