namespace Kestrelvane.Duskwarden.Platform;

/// <summary>The two volumes that a player can set.</summary>
public enum MixerGroup
{
    Sfx,
    Music,
}
