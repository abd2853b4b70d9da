/*
 * Checks the light map that comes with a drawn frame: how bright it is around a lamp, and when its
 * pixels are queued for sending. Both tests build the same night scene and read the light of the
 * first batch.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class LightingTests : RenderingTest
{
    [Fact]
    public void ALampsLightFadesAwayFromItWhereItStands()
    {
        SpawnNightWithLamp();

        var light = Draw().Batches[0].Light!;
        var pixels = light.Patches[^1].Pixels.Span.ToArray();
        int Red(int x, int y) => pixels[(y * light.Width + x) * Texture.BytesPerPixel];
        // The viewport place is a fraction of the view, so multiplying by the map's size gives the
        // lamp's cell. Its row is compared with the mirrored one below, so a map stored upside
        // down fails.
        var at = Camera.WorldToViewport(new Vector2(-2, -2)) * new Vector2(light.Width, light.Height);
        var (lampX, lampY) = ((int)at.X, (int)at.Y);

        Assert.True(Red(lampX, lampY) > Red(lampX, light.Height - 1 - lampY) + 40, "the lamp lights the bottom left");
        for (var x = lampX + 1; x < light.Width; x++)
        {
            Assert.True(Red(x - 1, lampY) >= Red(x, lampY), $"the light grows again {x - lampX} cells from the lamp");
        }

        Assert.NotNull(light.FilteredSize);
    }

    [Fact]
    public void TheLightIsSentOnlyWhenItChanges()
    {
        var lamp = SpawnNightWithLamp();
        var light = Draw().Batches[0].Light!;
        // Forgets the first upload, so that a patch found later can only come from a later change.
        light.Patches.Clear();

        Draw();
        Assert.Empty(light.Patches);

        lamp.Position += Vector2.UnitX;
        Draw();
        Assert.Single(light.Patches);

        // Not sent yet, the change is still there after a frame in which nothing moved.
        Draw();
        Assert.Single(light.Patches);
    }

    private static Node SpawnNightWithLamp() =>
        Spawn("""
            children:
              Night: { Light: { Kind: Global, Intensity: 0.2 } }
              Lamp: { position: [-2, -2], Light: { Radius: 4 } }
              Floor: { SpriteRenderer: { Sprite: "art#tile" } }
            """).Find("Lamp")!;
}
