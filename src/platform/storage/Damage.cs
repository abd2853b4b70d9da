namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A damaged file that was found and dealt with, for the player to be told of once.</summary>
/// <param name="Name">The file, without its folder.</param>
/// <param name="GoodCopyTime">When the copy that was put back had been saved; null when nothing could be put back.</param>
public sealed record Damage(string Name, DateTime? GoodCopyTime);
