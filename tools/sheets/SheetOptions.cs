namespace Kestrelvane.Duskwarden.Tools;

/// <summary>What the options of the sheet command ask for.</summary>
public sealed record SheetOptions(
    float? Zoom, int? Frames, float? Time, string[] Animations, string[] Attachments,
    string[] Shown, string[] Hidden, string[] With, bool Bare, Color Background);
