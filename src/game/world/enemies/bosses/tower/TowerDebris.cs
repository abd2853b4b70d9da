namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>Marks what is left of the tower once it has fallen; hidden until then.</summary>
public sealed class TowerDebris : Component;
