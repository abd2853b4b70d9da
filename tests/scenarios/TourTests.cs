namespace Kestrelvane.Duskwarden.Tests;

public sealed class TourTests
{
    public static TheoryData<string> Areas => [.. Tour.Areas];

    // Every other window shape only adds room to this one.
    [Theory]
    [MemberData(nameof(Areas))]
    public void EveryScreenIsReachedAndWhole(string area) => Scenario.Run(game =>
    {
        var tour = new Tour(game, area);
        tour.Run(Canvas.ReferenceSize);

        Assert.True(tour.Errors.Count + tour.Overflows.Count == 0, string.Join('\n', tour.Errors.Concat(tour.Overflows)));
        Assert.NotEqual(0, tour.Screens);
    });
}
