namespace Kestrelvane.Duskwarden.Progression;

/// <summary>What the player is told about a saved game before restoring it.</summary>
public sealed record SavedGameMetadata(int CoinCount, int GemCount, int MedalCount);
