namespace Kestrelvane.Duskwarden.Platform;

/// <summary>An opened slot as it was at that moment. One never written has no description and no data.</summary>
public sealed record CloudSlot(string Name, string Description, DateTime ModifiedUtc, byte[] Data);
