namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A message that breaks its own layout. It is dropped where it arrives; nothing of it is applied.</summary>
public sealed class MalformedMessageException(string reason) : Exception(reason);
