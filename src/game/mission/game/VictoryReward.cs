namespace Kestrelvane.Duskwarden.Core;

/// <summary>What a won mission has paid, for the screens that present it.</summary>
internal sealed record VictoryReward(int Medals, int LeftStars, int RightStars, FinalStats Stats);
