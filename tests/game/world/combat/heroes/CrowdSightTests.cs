namespace Kestrelvane.Duskwarden.Tests;

public sealed class CrowdSightTests
{
    /// <summary>
    /// Whatever a player must find in a crowd reads: two heroes who stand over each other are each rimmed, just behind himself; a
    /// fallen hero with zombies on him is drawn whole over them until they go; and a charge shows through the hero who stands on it.
    /// </summary>
    [Fact]
    public void HeroesOverEachOtherAFallenHeroUnderACrowdAndAChargeUnderAHeroStayInSight() => Scenario.Run(game =>
    {
        var arena = Foes.StartTruce(game);
        var (left, right) = (arena.Left, arena.Right);
        var frames = new FrameRenderer();
        HeroOutline Outline(HeroMovement hero) => hero.GetInChildren<HeroOutline>()!;
        void Watch(Action pin)
        {
            for (var i = 0; i < 20; i++)
            {
                pin();
                game.Step();
                pin();
                frames.Draw();
            }
        }

        Watch(() => (left.Position, right.Position) = (new Vector2(-2, 0), new Vector2(2, 0)));
        Assert.Equal((0f, 0f), (Outline(left).Shown, Outline(right).Shown));
        Watch(() => (left.Position, right.Position) = (new Vector2(0, 0.45f), new Vector2(0.15f, 0)));
        Assert.Equal((1f, 1f), (Outline(left).Shown, Outline(right).Shown));
        foreach (var hero in new[] { left, right })
        {
            var (outline, figure) = (Outline(hero), Outline(hero).Figure);
            Assert.Equal((figure.SortingLayer, figure.SortingOrder - 1), (outline.SortingLayer, outline.SortingOrder));
        }

        // Fallen, with four zombies standing on him, he is drawn over them, above the fight; once they have gone, he lies as he fell.
        right.Position = new Vector2(6, 0);
        left.Require<Health>().DebugKill();
        game.StepSeconds(1.5f);
        var fallen = Outline(left);
        Vector2[] around = [new(-0.4f, -0.3f), new(0.5f, -0.5f), new(0.1f, -0.8f), new(-0.2f, 0.4f)];
        var zombies = around.Select(offset => Foes.Spawn("zombie", offset.X, offset.Y)).ToList();
        zombies.ForEach(zombie => zombie.Enabled = false);
        void Crowd(Vector2 at)
        {
            right.Position = new Vector2(6, 0);
            for (var i = 0; i < zombies.Count; i++)
            {
                zombies[i].Node.Position = at + around[i];
            }
        }

        Watch(() => Crowd(left.Position));
        Assert.True(fallen.OverCrowd && fallen.Figure.IsCovered, "nothing covers him");
        Assert.Equal((1f, SortingLayer.Overlay), (fallen.Shown, fallen.SortingLayer));
        Watch(() => Crowd(left.Position + new Vector2(-8, 0)));
        Assert.Equal(0, fallen.Shown);

        // The charge a hero lays shows through him while he stands on it, and goes back under him once he leaves it.
        var charge = Content.Load<Template>("objects/tnt/charge").Instantiate(right.Position + new Vector2(0.1f, 0.25f));
        var copy = charge.GetInChildren<SeenThrough>()!;
        Watch(() => Crowd(left.Position + new Vector2(-8, 0)));
        Assert.Equal(1, copy.Shown);
        Watch(() => right.Position = new Vector2(6, 4));
        Assert.Equal(0, copy.Shown);
    });
}
