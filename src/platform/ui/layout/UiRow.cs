namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Lines children up from left to right.</summary>
public sealed class UiRow() : UiStack(along: 0);
