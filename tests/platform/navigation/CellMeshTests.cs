namespace Kestrelvane.Duskwarden.Tests;

public sealed class CellMeshTests : NavigationTest
{
    /// <summary>
    /// Paths, and so fights, follow the order of cells and portals, not only their shape: a mesh that is built faster must come out
    /// exactly as before. Should the mesh ever be meant to change, this number is renewed with it.
    /// </summary>
    [Fact]
    public void CellsComeOutAsTheyAlwaysHaveThroughBakesAndChanges()
    {
        Rng.Seed(7);
        for (var i = 0; i < 40; i++)
        {
            // Walls on the grid share their faces and corners, so that edges lie on one line and meet in one point.
            var wall = Box(Rng.Range(-10, 11), Rng.Range(-10, 11), Rng.Range(1, 9), 1);
            wall.Node.Rotation = 90 * Rng.Range(0, 2);
        }

        for (var i = 0; i < 12; i++)
        {
            Box(0, 0, Rng.Range(0.5f, 3f), Rng.Range(0.5f, 3f)).Node.LocalPosition = RandomPoint(10);
            Scenes.FindAll<BoxCollider>().Last().Node.Rotation = Rng.Range(0f, 360f);
            Circle(At(0, 0), Rng.Range(0.1f, 1.5f)).Node.LocalPosition = RandomPoint(10);
        }

        NavObstacle[] doors = [.. Enumerable.Range(0, 8).Select(i => At(Rng.Range(-9, 10), Rng.Range(-9, 10)).Add<NavObstacle>(
            door => (door.Size, door.Radius) = (new Vector2(1, 2 + i % 3), i % 4 == 3 ? 0.8f : 0)))];
        var surface = Bake();
        var digest = Digest(14695981039346656037, surface);
        for (var step = 0; step < 24; step++)
        {
            var door = doors[step * 5 % doors.Length];
            if (step % 6 == 5)
            {
                door.Position += new Vector2(0.5f, -0.25f);
            }
            else
            {
                door.Enabled = !door.Enabled;
            }

            digest = Digest(digest, surface);
        }

        Assert.Equal(13778610626287364842, digest);
    }

    private static ulong Digest(ulong digest, NavSurface surface)
    {
        var mesh = surface.Mesh!;
        Dictionary<NavCell, int> numbers = [];
        foreach (var cell in mesh.Strips.ToArray().SelectMany(strip => strip.Cells))
        {
            numbers.Add(cell, numbers.Count);
            Span<float> corners = [cell.BottomLeft.X, cell.BottomLeft.Y, cell.BottomRight.X, cell.BottomRight.Y, cell.TopLeft.Y, cell.TopRight.Y];
            Span<float> edges = [cell.BottomEdge.Left.X, cell.BottomEdge.Left.Y, cell.BottomEdge.Right.X, cell.BottomEdge.Right.Y,
                cell.TopEdge.Left.X, cell.TopEdge.Left.Y, cell.TopEdge.Right.X, cell.TopEdge.Right.Y];
            digest = Mix(Mix(digest, corners), edges);
        }

        foreach (var cell in numbers.Keys)
        {
            foreach (var portal in cell.Portals)
            {
                digest = Mix(digest, [numbers[portal.Left], numbers[portal.Right], portal.X, portal.Low, portal.High]);
            }
        }

        return digest;
    }

    private static ulong Mix(ulong digest, ReadOnlySpan<float> values)
    {
        foreach (var value in values)
        {
            digest = (digest ^ BitConverter.SingleToUInt32Bits(value)) * 1099511628211;
        }

        return digest;
    }
}
