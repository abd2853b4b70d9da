namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A message that the system shows at a local time.</summary>
public sealed record Notice(string Channel, string Title, string Text, DateTime FireTime);
