namespace Kestrelvane.Duskwarden.Tests;

public sealed class MonkeyTests
{
    private const int k_Inputs = 500;

    [Theory]
    [InlineData(SavedPlayer.New)]
    [InlineData(SavedPlayer.Rich)]
    public void RandomInputBreaksNothing(SavedPlayer player) => Scenario.Run(game =>
    {
        SittingReport report = new Sitting(game, seed: 1).Play(player, k_Inputs);

        Assert.Equal((k_Inputs, 0), (report.Inputs, report.Faults));
    });
}
