/*
 * Builds rooms from text plans and checks error lines, positions and the pruning of trails. Tests
 * write a legend and a room file, load the room as a template and call Furnish on its RoomPlan; a
 * RandomFlip serves as the visible mark of a placed symbol.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class RoomPlanTests : EngineTest
{
    [Theory]
    [InlineData("#...", "room.yaml:5: Rows: this row has 4 characters")]
    [InlineData("#.D.#", "room.yaml:5: Rows: 'D' in column 3 belongs on the border")]
    [InlineData("L...#", "room.yaml:5: Rows: 'L' in column 1 is in a wall")]
    [InlineData("#.?.#", "room.yaml:5: Rows: '?' in column 3 is not in the legend")]
    public void AFaultInAPlanIsReportedAtItsOwnLine(string row, string expected)
    {
        var error = Assert.Throws<ContentException>(() => Furnish(row));
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void SymbolsAndDoorsStandWhereTheyAreWritten()
    {
        var room = Furnish("D..T#");

        // Columns stand one unit apart about the centre, so the first is at x -2 and T in the
        // fourth is at x 1. The ground spans the 4 units between the outer columns.
        Assert.Equal(new Vector2(4, 5), room.GetInChildren<LevelSectionGround>(includeInactive: true)!.Size);
        Assert.Equal(new Vector2(1, 0.5f), room.GetInChildren<RandomFlip>(includeInactive: true)!.Position);
        Assert.Equal(
            [(Orientation.West, new Vector2(-2, 0.5f)), (Orientation.South, new Vector2(0, -2.5f))],
            room.GetAllInChildren<LevelSectionConnector>(includeInactive: true).Select(door => (door.Orientation, door.Position)));
    }

    /// <summary>A room with doors on all four sides and a trail across it, with or without a fork to the top door.</summary>
    [Theory]
    [InlineData("#.....#|D:::::D|#.....#", "West", "#.....#|D:::::D|#.....#")]
    [InlineData("#.....#|D:::::D|#.....#", "East", "#.....#|D:::::D|#.....#")]
    [InlineData("#.....#|D:::::D|#.....#", "South", "#.....#|D.....D|#.....#")]
    [InlineData("#..:..#|D:::::D|#.....#", "North West", "#..:..#|D:::..D|#.....#")]
    [InlineData("#..:..#|D:::::D|#.....#", "West East", "#.....#|D:::::D|#.....#")]
    [InlineData("#..:..#|D:::::D|#.....#", "North", "#..:..#|D..:..D|#.....#")]
    public void TrailsToDoorsThatWereNotCutGiveWayToFloor(string plan, string cut, string expected)
    {
        WriteContent("legend.yaml", "{ type: RoomLegend, Symbols: { '.': {}, ':': { IsTrail: true, Objects: [{ RandomFlip: {} }] } } }");
        WriteContent("room.yaml", $"RoomPlan:\n  Rows: |\n    ###D###\n    {plan.Replace("|", "\n    ")}\n    ###D###\n");
        var room = Content.Load<Template>("room").Build();
        foreach (var door in room.GetAllInChildren<LevelSectionConnector>(includeInactive: true))
        {
            // Doors named in the cut are marked unavailable, and this must precede Furnish, which
            // prunes by it. A branch to an uncut door is removed back to the fork: with North and
            // West cut, D:::::D becomes D:::..D. Without a fork the trail stays whole if either
            // end is cut, and vanishes if neither is.
            door.IsAvailable = !cut.Split(' ').Contains(door.Orientation.ToString());
        }

        var rows = room.Require<RoomPlan>().Rows;
        room.Require<RoomPlan>().Furnish(Content.Load<RoomLegend>("legend"), new RandomStream());

        var trail = room.GetAllInChildren<RandomFlip>(includeInactive: true).Select(flip => flip.Position).ToHashSet();
        // Draws the room again from what was placed: a floor or trail cell shows as ':' only where
        // a RandomFlip stands. Rows 0 and 4 hold just the added top and bottom doors and are
        // skipped.
        var drawn = rows.Cells.Where(cell => cell.Row is > 0 and < 4)
            .GroupBy(cell => cell.Row, cell => cell.Symbol is ':' or '.' ? trail.Contains(cell.Position) ? ':' : '.' : cell.Symbol);
        Assert.Equal(expected, string.Join('|', drawn.Select(row => string.Concat(row))));
    }

    /// <summary>
    /// Wraps the given row in an otherwise valid five by five room with a south door, so a reported
    /// fault can only come from that row.
    /// </summary>
    private static Node Furnish(string middleRow)
    {
        WriteContent("legend.yaml", "{ type: RoomLegend, Symbols: { '.': {}, T: { Objects: [{ RandomFlip: {} }] } } }");
        WriteContent("room.yaml", $"RoomPlan:\n  Rows: |\n    #####\n    #...#\n    {middleRow}\n    #...#\n    ##D##\n");
        var room = Content.Load<Template>("room").Build();
        room.Require<RoomPlan>().Furnish(Content.Load<RoomLegend>("legend"), new RandomStream());
        return room;
    }
}
