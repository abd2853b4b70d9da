/*
 * Checks that a Route already under way heads for the goal once the hero has passed a corner.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class RouteTests
{
    [Fact]
    public void AHeroWhoOvershootsACornerGoesOnAndNotBackToIt() => Scenario.Run(game =>
    {
        var arena = Arena.Start(game);
        arena.AddWall(new Vector2(5, 0), new Vector2(2, 6));
        var (start, goal) = (new Vector2(2, 0), new Vector2(8, 4));
        var path = new NavPath();
        NavMesh.CalculatePath(start, goal, path);
        var corner = path.Corners[1];
        var route = new Route();
        // The result is dropped: this call only sets the route going before the hero overshoots.
        route.Heading(start, goal);

        var beyond = corner + ((goal - corner).Normalized * 0.4f);

        var heading = route.Heading(beyond, goal);
        // For a unit heading, 0.9 allows about 26 degrees off the straight line.
        Assert.True(Vector2.Dot(heading, (goal - beyond).Normalized) > 0.9f, $"{string.Join(" ", path.Corners)} {heading}");
    });
}
