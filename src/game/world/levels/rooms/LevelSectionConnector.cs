namespace Kestrelvane.Duskwarden.Levels;

/// <summary>A place on a room's border where a door to a neighbour may be cut.</summary>
public sealed class LevelSectionConnector : Component
{
    private const float k_SnapDistance = 0.5f;

    public Orientation Orientation = Orientation.North;

    /// <summary>False once a door has been cut here.</summary>
    public bool IsAvailable { get; set; } = true;

    /// <summary>Snaps onto the floor's border: the wall builder finds only gaps that lie exactly on a wall.</summary>
    public void FixPosition(Node ground, float groundWidth, float groundHeight)
    {
        var local = ground.InverseTransformPoint(Position);
        var snapped = Orientation switch
        {
            Orientation.North => local.WithY(groundHeight / 2f),
            Orientation.South => local.WithY(-groundHeight / 2f),
            Orientation.East => local.WithX(groundWidth / 2f),
            Orientation.West => local.WithX(-groundWidth / 2f),
            _ => local,
        };

        if (Vector2.Distance(local, snapped) < k_SnapDistance)
        {
            Node.Position = ground.TransformPoint(snapped);
        }
    }

    public void OnDoorCreated(Door door) => GetInParent<LevelSection>()!.OnDoorCreated(door);
}
