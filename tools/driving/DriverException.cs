namespace Kestrelvane.Duskwarden.Tools;

/// <summary>The driven game logged an error, or did not do what was waited for.</summary>
public sealed class DriverException(string message) : Exception(message);
