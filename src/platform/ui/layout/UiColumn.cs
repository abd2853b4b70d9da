namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Lines children up from top to bottom.</summary>
public sealed class UiColumn() : UiStack(along: 1);
