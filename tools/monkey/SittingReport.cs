namespace Kestrelvane.Duskwarden.Tools;

/// <summary>What came of one sitting of the monkey.</summary>
/// <param name="Events">How often each of the things happened that a thorough run must bring about.</param>
/// <param name="Controls">How often each control of the visited scenes was worked.</param>
public sealed record SittingReport(int Inputs, int Frames, int Faults, Dictionary<string, int> Events, Dictionary<string, int> Controls);
