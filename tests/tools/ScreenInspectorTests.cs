namespace Kestrelvane.Duskwarden.Tests;

public sealed class ScreenInspectorTests : EngineTest
{
    [Theory]
    [InlineData("Label: { Text: Fine }", null)]
    [InlineData("Label: { Text: Far too long for its box }, UiRect: { Size: [40, 12] }", "cut off")]
    [InlineData("Label: { Text: HQ_Team }", "raw key")]
    [InlineData("Button: {}, UiRect: { Size: [80, 80] }, position: [630, 0]", "off the screen")]
    public void FindsWhatNoPlayerShouldSee(string node, string? fault)
    {
        Spawn($"{{ Canvas: {{}}, children: {{ Subject: {{ {node} }} }} }}");
        Step();

        var faults = ScreenInspector.FindFaults();
        Assert.Equal(fault is null ? 0 : 1, faults.Count);
        Assert.All(faults, found => Assert.Contains(fault!, found));
    }
}
