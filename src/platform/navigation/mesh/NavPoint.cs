namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A point of the mesh with the cell that holds it. The cell is valid until the mesh changes.</summary>
internal readonly record struct NavPoint(NavCell Cell, Vector2 Position);
