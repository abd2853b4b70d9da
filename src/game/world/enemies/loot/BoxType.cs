namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>The kind of a boss's reward box.</summary>
public enum BoxType
{
    ItemsBox,
    ExtraBox,
}
