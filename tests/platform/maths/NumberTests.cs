/*
 * Pins edge results of the maths helpers, of culture lookup and of a set's order, in tests that
 * start no engine.
 */
using System.Globalization;

namespace Kestrelvane.Duskwarden.Tests;

public sealed class NumberTests
{
    [Fact]
    public void EdgesGiveWhatTheGameCountsOn()
    {
        Assert.Equal((2f, 4f, 0f), (Maths.Lerp(2f, 4f, -1f), Maths.Lerp(2f, 4f, 9f), Maths.InverseLerp(3f, 3f, 5f)));
        Assert.Equal((Vector2.One, Vector2.Zero), (Vector2.Zero.LerpTo(Vector2.One, 9f), Vector2.Zero.Normalized));
        // Halves go to the even neighbour, 12.5 down and 37.5 up.
        Assert.Equal((12, 38), (Maths.RoundToInt(12.5f), Maths.RoundToInt(37.5f)));
    }

    [Fact]
    public void NoCultureCanChangeHowNumbersAreWritten() =>
        Assert.Throws<CultureNotFoundException>(() => CultureInfo.GetCultureInfo("cs-CZ"));

    [Fact]
    public void ASetKeepsItsOrderAcrossARemoval()
    {
        // The second 1 adds nothing, and 0 goes to the end, not into 3's place.
        OrderedSet<int> set = [3, 1, 2, 1];
        set.Remove(3);
        set.Add(0);
        Assert.Equal("1 2 0", string.Join(' ', set));
    }
}
