/*
 * Spawns a canvas from a short text, runs one step so that it takes effect, and compares what the
 * two searches of ScreenInspector report with the fault expected.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class ScreenInspectorTests : EngineTest
{
    [Theory]
    [InlineData("A: { Label: { Text: Fine } }", null)]
    [InlineData("A: { Label: { Text: Far too long for its box }, UiRect: { Size: [40, 12] } }", "cut off")]
    [InlineData("A: { Label: { Text: Tiny, FontSize: 40, MinScale: 0.1 }, UiRect: { Size: [20, 40] } }", "below a readable size")]
    [InlineData("A: { Label: { Text: One }, position: [0, 0] }, B: { Label: { Text: Two }, position: [10, 5] }", "overlaps")]
    [InlineData("A: { Label: { Text: One }, position: [0, 0] }, B: { Label: { Text: Two }, position: [0, 40] }", null)]
    [InlineData("A: { Label: { Text: One } }, B: { Label: { Text: Two } }, Panel: { Image: {}, UiRect: { Size: [300, 300] } }", null)]
    [InlineData("A: { Label: { Text: HQ_Team } }", "raw key")]
    [InlineData("A: { Button: {}, UiRect: { Size: [80, 80] }, position: [630, 0] }", "off the screen")]
    public void FindsWhatNoPlayerShouldSee(string nodes, string? fault)
    {
        Spawn($"{{ Canvas: {{}}, children: {{ {nodes} }} }}");
        Step();

        // Both searches are joined, so a case also fails if the other one reports something extra.
        List<string> faults = [.. ScreenInspector.FindFaults(), .. ScreenInspector.FindOverflows()];
        // Null asks for no fault, anything else for exactly one. With an empty list the check
        // below runs on nothing, so the null is not used.
        Assert.Equal(fault is null ? 0 : 1, faults.Count);
        Assert.All(faults, found => Assert.Contains(fault!, found));
    }
}
