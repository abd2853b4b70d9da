namespace Kestrelvane.Duskwarden.UI;

/// <summary>The data of a screen that needs none.</summary>
public readonly struct Null;
