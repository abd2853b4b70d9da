namespace Kestrelvane.Duskwarden.Tests;

public sealed class TuningTests : EngineTest
{
    [Fact]
    public void TheCheckWantsEveryNumberWrittenNoneNegativeAndNoMinimumAboveItsMaximum()
    {
        WriteContent("config/reach.yaml", """
            type: Reach
            MinReach: 4
            MaxReach: 3
            Price: -1
            """);

        string[] errors = [.. ContentChecker.Run().Errors.Order(StringComparer.Ordinal)];

        Assert.Equal(
            ["config/reach.yaml:1: Rate is not given", "config/reach.yaml:2: MinReach: is above MaxReach, 3", "config/reach.yaml:4: Price: cannot be negative"],
            errors);
    }

    public sealed class Reach : Tuning
    {
        public int MinReach;
        public int MaxReach;
        public float Rate;
        public int Price;
    }
}
