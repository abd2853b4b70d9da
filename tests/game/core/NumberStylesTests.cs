/*
 * Writes the same kinds of number, percentage and date in five languages and compares them as one
 * joined string.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class NumberStylesTests
{
    [Theory]
    [InlineData("en", 2400, 18250, 3.95, "2400 18,250 -1,234,567 4.0 3.95 7% 04/03/2030 09:05")]
    [InlineData("zh", 2400, 18250, 3.95, "2400 18,250 -1,234,567 4.0 3.95 7% 2030-03-04 09:05")]
    [InlineData("de", 2400, 18250, 3.95, "2400 18.250 -1.234.567 4,0 3,95 7\u00a0% 04.03.2030 09:05")]
    [InlineData("cs", 2400, 18250, 0.5, "2400 18\u00a0250 -1\u00a0234\u00a0567 0,5 0,5 7\u00a0% 04.03.2030 09:05")]
    [InlineData("tr", 2400, 18250, -0.25, "2400 18.250 -1.234.567 -0,3 -0,25 %7 04.03.2030 09:05")]
    public void EachLanguageWritesNumbersItsOwnWay(string code, long small, long large, double fraction, string expected)
    {
        var style = NumberStyles.For(code);

        // Four digits stay ungrouped while five are grouped. Halves round away from zero, so -0.25
        // to one place is -0,3, and without fixed places 0.5 stays 0,5 instead of gaining a zero.
        var written = string.Join(' ', style.Whole(small), style.Whole(large), style.Whole(-1234567),
            style.Fraction(fraction, 1), style.Fraction(fraction, 2, fixedPlaces: false), style.Percent(7), style.Date(new DateTime(2030, 3, 4, 9, 5, 0)));
        Assert.Equal(expected, written);
    }
}
