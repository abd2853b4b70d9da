/*
 * Checks that the overhead bars of characters who stand close together do not cover each other.
 * Three characters come from one template and get 60 steps to settle before their outlines and
 * lifts are compared. One is then moved off, and his bar must sink back to its usual place.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class HealthBarCrowdTests : RenderingTest
{
    private const string k_Bar = """
        children:
          Bar:
            position: [0, 2]
            scale: [1, 0.2]
            SpriteRenderer: { Sprite: 'art#tile' }
            ValueBar: { BarSprite: Fill, AlwaysEnabled: true }
            HealthBar: { Along: [../Ammo] }
            children: { Fill: { SpriteRenderer: { Sprite: 'art#tile' } } }
          Ammo: { position: [0, 1.8], scale: [1, 0.1], SpriteRenderer: { Sprite: 'art#tile' } }
        """;

    [Fact]
    public void TheBarOfTheOneFurtherBackRisesClearOfHisNeighboursAndSettlesWhenHeWalksOff()
    {
        var front = Spawn(k_Bar);
        var back = Spawn(k_Bar);
        var apart = Spawn(k_Bar);
        // Slightly higher up than the front character, which is what makes him the one further
        // back whose bar has to give way.
        back.Position = new Vector2(0.5f, 0.05f);
        apart.Position = new Vector2(4, 0);
        Step(60);

        Rect Outline(Node character) => character.Find("Bar")!.Require<SpriteRenderer>().Bounds
            .Union(character.Find("Ammo")!.Require<SpriteRenderer>().Bounds);
        Assert.True(Outline(back).Y >= Outline(front).Max.Y, "the bar behind stays over the one in front, with what rises with it");
        Assert.Equal(0, front.Find("Bar")!.Require<HealthBar>().Lift);
        Assert.Equal(0, apart.Find("Bar")!.Require<HealthBar>().Lift);

        back.Position = new Vector2(3, 3);
        Step(60);
        Assert.Equal(0, back.Find("Bar")!.Require<HealthBar>().Lift);
        // The template holds the bar 2 above its character, so at (3, 3) it belongs at (3, 5).
        Assert.InRange(Vector2.Distance(new Vector2(3, 5), back.Find("Bar")!.Position), 0, 1e-4f);
    }
}
