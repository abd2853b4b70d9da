namespace Kestrelvane.Duskwarden.Levels;

/// <summary>How a location paints one <see cref="Terrain"/>.</summary>
public sealed class TerrainLook
{
    /// <summary>Takes the place of the location's floor tile.</summary>
    public Sprite Floor = null!;

    /// <summary>Take the place of the open floor's marks.</summary>
    public GroundMark[] Marks = [];
}
