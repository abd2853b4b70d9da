namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A narrow column of the mesh: the part that is rebuilt when an obstacle changes.</summary>
internal sealed class NavStrip(float left, float right)
{
    public float Left { get; } = left;
    public float Right { get; } = right;
    public List<NavBlocker> Blockers { get; } = [];

    /// <summary>Ordered by their left sides.</summary>
    public List<NavCell> Cells { get; } = [];

    public bool IsStale { get; set; } = true;
}
