namespace Kestrelvane.Duskwarden.Tests;

public sealed class LightingTests : RenderingTest
{
    [Fact]
    public void ALampsLightFadesSmoothlyAwayFromItWhereItStands()
    {
        Spawn("""
            children:
              Night: { Light: { Kind: Global, Intensity: 0.2 } }
              Lamp: { position: [-2, -2], Light: { Radius: 4 } }
              Floor: { SpriteRenderer: { Sprite: "art#tile" } }
            """);

        var light = Draw().Batches[0].Light!;
        var pixels = light.Patches[^1].Pixels.Span.ToArray();
        int Red(int x, int y) => pixels[(y * light.Width + x) * Texture.BytesPerPixel];
        var at = Camera.WorldToViewport(new Vector2(-2, -2)) * new Vector2(light.Width, light.Height);
        var (lampX, lampY) = ((int)at.X, (int)at.Y);

        Assert.True(Red(lampX, lampY) > Red(lampX, light.Height - 1 - lampY) + 40, "the lamp lights the bottom left");
        for (var x = lampX + 1; x < light.Width; x++)
        {
            var step = Red(x - 1, lampY) - Red(x, lampY);
            Assert.InRange(step, 0, 3);
        }
    }
}
