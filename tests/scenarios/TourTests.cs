namespace Kestrelvane.Duskwarden.Tests;

public sealed class TourTests
{
    // The densest scripts and the longest words; each takes part once its file is there.
    private static readonly string[] s_Demanding = ["zh", "ko", "de", "ru", "pl"];

    public static IEnumerable<object[]> Tours =>
        from area in Tour.Areas
        from language in s_Demanding.Prepend(I18n.DefaultLanguage)
        where File.Exists(Path.Combine(EngineHost.FindContentFolder(), "I18n", language))
        select new object[] { area, language };

    // Every other window shape only adds room to this one.
    [Theory]
    [MemberData(nameof(Tours))]
    public void EveryScreenIsReachedAndWhole(string area, string language) => Scenario.Run(game =>
    {
        var tour = new Tour(game, area);
        tour.Run(Canvas.ReferenceSize, language);

        Assert.True(tour.Errors.Count + tour.Overflows.Count == 0, string.Join('\n', tour.Errors.Concat(tour.Overflows)));
        Assert.NotEqual(0, tour.Screens);
    });
}
