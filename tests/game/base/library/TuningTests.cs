/*
 * Writes a config file with mistakes in it and compares the content checker's complete error list
 * with the expected one.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class TuningTests : EngineTest
{
    [Fact]
    public void TheCheckWantsEveryNumberAndListWrittenNoneNegativeAndNoMinimumAboveItsMaximum()
    {
        WriteContent("config/reach.yaml", """
            type: Reach
            MinReach: 4
            MaxReach: 3
            Price: -1
            Steps: [0, -2]
            """);

        // Sorting by ordinal text makes the comparison independent of the order in which the
        // checker finds the errors.
        string[] errors = [.. ContentChecker.Run().Errors.Order(StringComparer.Ordinal)];

        Assert.Equal(
            [
                "config/reach.yaml:1: Levels is not given", "config/reach.yaml:1: Rate is not given", "config/reach.yaml:2: MinReach: is above MaxReach, 3",
                "config/reach.yaml:4: Price: cannot be negative", "config/reach.yaml:5: Steps: cannot hold a negative number",
            ],
            errors);
    }

    public sealed class Reach : Tuning
    {
        public int MinReach;
        public int MaxReach;
        public float Rate;
        public int Price;
        public int[] Steps = [];
        public float[] Levels = [];
    }
}
