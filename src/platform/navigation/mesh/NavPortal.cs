namespace Kestrelvane.Duskwarden.Platform;

/// <summary>The vertical opening between two cells. Both its ends touch walls, and shortest paths turn only at such ends.</summary>
internal sealed class NavPortal
{
    public NavCell Left = null!;
    public NavCell Right = null!;
    public float X;
    public float Low;
    public float High;

    /// <summary>The search or walk that came by last; the costs belong to it.</summary>
    public long Visit;

    public float CostToLow;
    public float CostToHigh;

    public NavCell Beyond(NavCell cell) => cell == Left ? Right : Left;

    public Vector2 ClosestPoint(Vector2 point) => new(X, Math.Clamp(point.Y, Low, High));
}
