namespace Kestrelvane.Duskwarden.Tools;

/// <summary>What a survey found of one level. It can be won when there are no faults; equal levels have equal fingerprints.</summary>
public sealed record LevelReport(IReadOnlyList<string> Faults, int Rooms, int DroppedRooms, double Milliseconds, string Fingerprint);
