/*
 * Checks the integer geometry beneath the levels: cutting gaps, fitting rooms together, and
 * turning outlines into walls, columns and map lines. Room gives a rectangle as four edges,
 * Outline joins such rooms into one LevelOutline, and Gap marks a door by position. A last test
 * covers the parsing of mission names.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class LevelGeometryTests
{
    private const float k_WallDistance = 0.5f;

    /// <summary>
    /// A gap takes 150 to each side of its centre, so one at 500 leaves 0 to 350 and 650 to 1000.
    /// At 150 the left piece would have no length and is dropped, and at either end only the part
    /// inside the wall is cut.
    /// </summary>
    [Theory]
    [InlineData(500, new[] { 0, 350, 650, 1000 })]
    [InlineData(150, new[] { 300, 1000 })]
    [InlineData(0, new[] { 150, 1000 })]
    [InlineData(1000, new[] { 0, 850 })]
    public void AGapLeavesOnlyWallThatWasThere(int gap, int[] ends)
    {
        var wall = new IntEdge(new(1000, 0), new(0, 0));
        Assert.Equal(ends, wall.CutOut(new(gap, 0)).SelectMany(piece => new[] { piece.Min.X, piece.Max.X }));
    }

    [Theory]
    [InlineData(1000, 200, 1600, 800, true)] // beside one room
    [InlineData(-600, 0, 0, 2000, true)] // along two rooms in a row
    [InlineData(900, 200, 1600, 800, false)] // overlapping
    [InlineData(1000, 0, 1600, 1470, false)] // too near the overhang above
    [InlineData(1600, 0, 2000, 600, false)] // touching nothing
    public void ARoomFitsOnlyAlongOneStraightWall(int left, int bottom, int right, int top, bool fits)
    {
        // The upper room is twice as wide as the lower one and overhangs it from x 1000 to 2000 at
        // y 1500. Its left side continues the lower room's, making one straight wall from 0 to
        // 2500. A top at 1470 leaves only 30 below the overhang.
        var outline = Outline(Room(0, 0, 1000, 1500), Room(0, 1500, 2000, 2500));
        Assert.Equal(fits, outline.TryAdd(Room(left, bottom, right, top), k_WallDistance));
    }

    [Fact]
    public void SharedWallsAreBuiltOnceAndEndAtDoorsAndJunctions()
    {
        var outline = Outline(Room(0, 0, 1000, 1000), Room(1000, 0, 2000, 1000), Room(2000, -500, 3000, 1000));
        var layout = new WallLayout(outline, [Gap(1000, 500)]);

        Assert.Single(layout.VerticalDoors);
        Assert.Empty(layout.HorizontalDoors);
        // The door at y 500 opens 130 to each side, and the wall shared by two rooms appears once,
        // not once for each.
        Assert.Equal([(0, 370), (630, 1000)], WallsAt(1000));
        // The second room's floor meets this wall at y 0, so it splits there, and that junction
        // gets the column.
        Assert.Equal([(-500, 0), (0, 1000)], WallsAt(2000));
        Assert.Contains(new IntEdge(new(0, 1000), new(3000, 1000)), layout.Walls);
        Assert.Single(layout.Columns, new IntPoint(2000, 0));
        Assert.DoesNotContain(new IntPoint(1000, 370), layout.Columns);

        IEnumerable<(int, int)> WallsAt(int x) =>
            layout.Walls.Where(wall => wall.IsVertical && wall.A.X == x).Select(wall => (wall.Min.Y, wall.Max.Y)).Order();
    }

    [Fact]
    public void AGapOnACornerIsCutOnceFromWallsAndMap()
    {
        var room = Room(0, 0, 1000, 1000);
        Assert.Equal(4, new WallLayout(Outline(room), [Gap(0, 0)]).Walls.Count);
        // Four edges in one unbroken chain have five points, so the corner gap must open the
        // outline without leaving stray pieces.
        Assert.Equal(5, Assert.Single(RoomOutline.Chain(RoomOutline.CutGaps(room, [new(0, 0)]))).Count);
    }

    [Fact]
    public void MapLinesStopAtEveryDoor()
    {
        var edges = RoomOutline.CutGaps(Room(0, 0, 2000, 1000), [new(500, 0), new(1500, 0)]);
        var lines = RoomOutline.Chain(edges);

        // The stretch between the doors is a line of two points. The other runs from the right
        // door round the four corners to the left door, which makes six.
        Assert.Equal([2, 6], lines.Select(line => line.Count).Order());
        // Joining neighbouring points has to give back exactly the cut edges, so no line bridges a
        // door.
        Assert.Equal(edges.ToHashSet(), lines.SelectMany(line => line.Zip(line.Skip(1), (a, b) => new IntEdge(a, b))).ToHashSet());
    }

    [Theory]
    [InlineData("UrMa_Long_KillBoss", MissionLocation.Japan_UrMa, MissionDuration.Long, MissionPrimaryGoal.KillBoss)]
    [InlineData("andi_short_killfinalboss_02", MissionLocation.Nepal_AnDi_02, MissionDuration.Short, MissionPrimaryGoal.KillFinalBoss)]
    [InlineData("fofo_medium_savemias", MissionLocation.Czechia_FoFo, MissionDuration.Medium, MissionPrimaryGoal.SaveHostages)]
    public void ANameTellsItsMission(string name, MissionLocation location, MissionDuration duration, MissionPrimaryGoal goal) =>
        Scenario.Run(game =>
        {
            RoomConfig.ParseName(name, out var where, out var length, out var what);
            Assert.Equal((location, duration, goal), (where, length, what));
            // Dropping the first letter spoils the location, which must be refused and not guessed
            // at.
            Assert.Throws<ArgumentException>(() => RoomConfig.ParseName(name[1..], out _, out _, out _));
        });

    /// <summary>
    /// The rooms are null, so such a gap suits only code that reads its position.
    /// </summary>
    private static WallGap Gap(int x, int y) => new(null!, null!, new(x, y));

    private static IntEdge[] Room(int left, int bottom, int right, int top)
    {
        IntPoint[] corners = [new(left, bottom), new(right, bottom), new(right, top), new(left, top)];
        // The modulo joins the last corner back to the first and closes the rectangle.
        return [.. corners.Select((corner, i) => new IntEdge(corner, corners[(i + 1) % 4]))];
    }

    private static LevelOutline Outline(params IntEdge[][] rooms)
    {
        var outline = new LevelOutline();
        // Each room must fit as it is added, so a badly arranged example fails here and not in the
        // test's own checks.
        Assert.All(rooms, room => Assert.True(outline.TryAdd(room, k_WallDistance)));
        return outline;
    }
}
