/*
 * Checks the ground drawn around the rooms: that Uncovered.Around cuts it into the expected number
 * of pieces, and that floors laid over it have no clear pixels.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class SurroundingsTests
{
    private static readonly Rect s_Area = new(0, 0, 10, 10);

    /// <summary>
    /// Each row pairs holes with the number of pieces left: none, one inside, two that touch, two
    /// that overlap, and a cross that runs past every edge and leaves four corners.
    /// </summary>
    public static TheoryData<Rect[], int> Holes => new()
    {
        { [], 1 },
        { [new(2, 2, 3, 3)], 4 },
        { [new(2, 2, 3, 3), new(5, 2, 2, 6)], 5 },
        { [new(0, 0, 4, 4), new(3, 3, 4, 4)], 4 },
        { [new(-2, 4, 14, 1), new(4, -1, 1, 12)], 4 },
    };

    [Theory]
    [MemberData(nameof(Holes))]
    public void TheGroundAroundTheRoomsIsCutIntoFewPiecesThatMeetWithoutGapOrOverlap(Rect[] holes, int count)
    {
        var pieces = Uncovered.Around(s_Area, holes);

        Assert.Equal(count, pieces.Count);
        // Sampling starts at 0.05 and goes by 0.1, which keeps the points off the whole-numbered
        // edges where neighbouring pieces meet.
        for (var x = s_Area.X + 0.05f; x < s_Area.Max.X; x += 0.1f)
        {
            for (var y = s_Area.Y + 0.05f; y < s_Area.Max.Y; y += 0.1f)
            {
                var point = new Vector2(x, y);
                Assert.Equal(holes.Any(hole => hole.Contains(point)) ? 0 : 1, pieces.Count(piece => piece.Contains(point)));
            }
        }
    }

    [Fact]
    public void EveryFloorThatHidesTheGroundIsOpaque() => Scenario.Run(_ =>
    {
        var floors = Content.LoadAll<RoomConfig>("")
            .Select(rooms => rooms.LevelGeneratorConfig)
            .Where(config => config.Surroundings is not null)
            .SelectMany(config => config.Legend.Terrains.Values.Select(look => look.Floor).Append(config.BackgroundImage))
            .Distinct()
            .ToList();
        // Asking for a region queues its painting, so every floor is asked before PaintAll and
        // judged only afterwards.
        floors.ForEach(floor => floor.RegionFor(1));
        PaintingQueue.PaintAll();

        Assert.NotEmpty(floors);
        Assert.All(floors, floor => Assert.True(floor.RegionFor(1).IsOpaque, $"{floor.Id} has clear pixels"));
    });
}
