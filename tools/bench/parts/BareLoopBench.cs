/*
 * Opens a window of its own, draws the same load 1300 times and returns the mean and the 99th
 * percentile of the last 1200 frames, in milliseconds. Measure loads the textures and hands them,
 * with one random stream, to Draw through the closure that FrameMeter times. Opening the window,
 * loading and closing happen outside that closure, so they stay out of the figures.
 */
using Raylib_cs;
using Pixel = Raylib_cs.Color;

namespace Kestrelvane.Duskwarden.Tools;

/// <summary>The yardstick for the window: a floor, 500 sprites and a light layer, drawn by Raylib with nothing of the engine.</summary>
public static class BareLoopBench
{
    private const int k_Sprites = 500;
    private const int k_Lights = 8;
    private const int k_SpriteSize = 64;
    private const int k_TileSize = 128;
    private const int k_LightRadius = 200;
    private const int k_SettlingFrames = 100;
    private const int k_MeasuredFrames = 1200;

    private static readonly Rectangle s_Screen = new(Vector2.Zero, Screen.DefaultSize);

    public static Figures Measure()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitWindow((int)s_Screen.Width, (int)s_Screen.Height, "Bare loop");
        Texture2D floor = Upload(Raylib.GenImageChecked(k_TileSize, k_TileSize, k_SpriteSize, k_SpriteSize, Pixel.DarkGreen, Pixel.DarkBrown));
        Texture2D sprite = Upload(Raylib.GenImageGradientRadial(k_SpriteSize, k_SpriteSize, 0.8f, Pixel.Gold, Pixel.Blank));
        RenderTexture2D light = Raylib.LoadRenderTexture((int)s_Screen.Width, (int)s_Screen.Height);
        var random = new RandomStream(k_Sprites);
        var meter = new FrameMeter(() => Draw(floor, sprite, light, random));
        // Counts up from -100, so that frame 0 is the first one measured: the reset there drops
        // the 100 settling frames, and 1200 remain.
        for (int frame = -k_SettlingFrames; frame < k_MeasuredFrames; frame++)
        {
            if (frame == 0)
            {
                meter.Reset();
            }

            meter.RunFrame();
        }

        Raylib.CloseWindow();
        return new Figures { ["bareWindowMsMean"] = meter.MeanMs, ["bareWindowMsP99"] = meter.P99Ms };
    }

    private static Texture2D Upload(Raylib_cs.Image image)
    {
        Texture2D texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    private static void Draw(Texture2D floor, Texture2D sprite, RenderTexture2D light, RandomStream random)
    {
        Raylib.BeginTextureMode(light);
        Raylib.ClearBackground(Pixel.Gray);
        for (int i = 0; i < k_Lights; i++)
        {
            Vector2 centre = Somewhere(random);
            Raylib.DrawCircleGradient((int)centre.X, (int)centre.Y, k_LightRadius, Pixel.White, Pixel.Blank);
        }

        Raylib.EndTextureMode();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Pixel.Black);
        // The source rectangle is the whole screen, larger than the 128 pixel texture, so the
        // floor relies on texture wrapping to repeat its two by two checks.
        Raylib.DrawTextureRec(floor, s_Screen, Vector2.Zero, Pixel.White);
        for (int i = 0; i < k_Sprites; i++)
        {
            Raylib.DrawTextureV(sprite, Somewhere(random) - new Vector2(k_SpriteSize / 2), Pixel.White);
        }

        // Multiplying turns the light texture into a dimmer: its gray ground darkens what is
        // already drawn, and the white circles let it through. So it must come after floor and
        // sprites.
        Raylib.BeginBlendMode(BlendMode.Multiplied);
        Raylib.DrawTextureV(light.Texture, Vector2.Zero, Pixel.White);
        Raylib.EndBlendMode();
        Raylib.EndDrawing();
    }

    private static Vector2 Somewhere(RandomStream random) => new(random.Range(0f, s_Screen.Width), random.Range(0f, s_Screen.Height));
}
