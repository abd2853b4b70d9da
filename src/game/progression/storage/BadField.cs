namespace Kestrelvane.Duskwarden.PersistentStorage;

/// <summary>A field of a record that could not be read, such as "Records.DmgGiven", and why.</summary>
public sealed record BadField(string Path, string Fault);
