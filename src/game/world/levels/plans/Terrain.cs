namespace Kestrelvane.Duskwarden.Levels;

/// <summary>The kind of ground that a room stands on. It changes the look only.</summary>
public enum Terrain
{
    Open,

    /// <summary>Churned by boots, wheels and shells.</summary>
    Trodden,

    /// <summary>Under trees, or whatever else grows wild there.</summary>
    Overgrown,
    Wet,

    /// <summary>Touched by the gloamfall.</summary>
    Blighted,

    /// <summary>Laid with flagstones by the builders of a fort.</summary>
    Paved,
}
