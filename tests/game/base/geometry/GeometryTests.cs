/*
 * Checks where circles and line segments meet, including circles that touch, coincide or lie
 * inside one another, and segments that overlap.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class GeometryTests
{
    /// <summary>
    /// Two circles of radius 5, 6 apart, meet at x = 3 and y = ±4, the negative y second. Touching
    /// circles count one point, given twice.
    /// </summary>
    [Theory]
    [InlineData(6, 5, 2, 3, -4)]
    [InlineData(10, 5, 1, 5, 0)]
    [InlineData(11, 5, 0, 0, 0)]
    [InlineData(0, 5, 0, 0, 0)]
    [InlineData(1, 2, 0, 0, 0)]
    public void CirclesMeet(float distance, float radius, int count, float x, float y)
    {
        Assert.Equal(count, CircleUtils.FindCircleCircleIntersections(0, 0, 5, distance, 0, radius, out var first, out var second));
        Assert.Equal((new Vector2(x, y), new Vector2(x, -y)), (first, second));
    }

    [Fact]
    public void SegmentsMeetAtTheirEndsButNeverAlongEachOther()
    {
        Assert.True(Math2d.LineSegmentsIntersection(new(0, 0), new(2, 2), new(2, 2), new(4, 0), out var point));
        Assert.Equal(new Vector2(2, 2), point);
        Assert.False(Math2d.LineSegmentsIntersection(new(0, 0), new(2, 0), new(1, 0), new(3, 0), out _));
        Assert.False(Math2d.LineSegmentsIntersection(new(0, 0), new(1, 1), new(3, 0), new(0, 3), out _));
    }
}
