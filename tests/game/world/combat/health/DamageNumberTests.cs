namespace Kestrelvane.Duskwarden.Tests;

public sealed class DamageNumberTests
{
    /// <summary>A burst of hits on a knot of enemies, as a shotgun or both heroes at once give it: every number can be read.</summary>
    [Fact]
    public void NumbersFromManyHitsAtOnceSpreadRatherThanStack() => Scenario.Run(game =>
    {
        Arena.Start(game);
        game.Step();
        var (pool, camera) = (Pool.Find("DamageTexts"), Camera.Main!);
        var middle = camera.ScreenToWorld(Screen.Size / 2) - new Vector2(0, 1.5f);
        var before = Scenes.FindAll<DamageText>().Select(text => text.Node).ToHashSet();
        for (var hit = 0; hit < 12; hit++)
        {
            DamageTextUtils.ShowDamageText(pool, middle + new Vector2(hit % 3 * 0.6f, 0), 10 + hit, Color.White);
            if (hit % 4 == 3)
            {
                game.Step();
            }
        }

        game.StepSeconds(0.3f);
        var labels = Scenes.FindAll<DamageText>().Where(text => !before.Contains(text.Node)).Select(text => text.TextPro.Position).ToList();
        Assert.Equal(12, labels.Count);
        var nearest = labels.SelectMany((one, i) => labels.Skip(i + 1).Select(other => Vector2.Distance(one, other))).Min();
        Assert.True(nearest > 0.4f, $"two numbers stand {nearest:0.00} apart");
    });
}
