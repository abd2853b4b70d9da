/*
 * Draws the same amount of work in every frame with plain Raylib calls, as a measure to hold the
 * game's window against. The constructor loads textures, so a window must be open by then. Each
 * call of Draw renders the lights into a texture of their own, then puts floor, sprites and that
 * texture on the window; Dispose frees what the constructor loaded. One random stream runs on
 * through the frames, so places change while the counts stay.
 */
using Kestrelvane.Duskwarden.Desktop;
using Raylib_cs;
using Pixel = Raylib_cs.Color;

namespace Kestrelvane.Duskwarden.Tools;

/// <summary>
/// The yardstick for the window: a floor, 500 sprites and a light layer, drawn by Raylib with nothing of the engine, in the game's own
/// window. It shares the game's renderer threads, and reads the devices in every frame as the game does.
/// </summary>
public sealed class BareLoop : IDisposable
{
    private const int k_Sprites = 500;
    private const int k_Lights = 8;
    private const int k_SpriteSize = 64;
    private const int k_TileSize = 128;
    private const int k_LightRadius = 200;

    /// <summary>
    /// Read once, at construction: the light texture, the floor and the random places keep this
    /// size from then on.
    /// </summary>
    private readonly Rectangle m_Screen = new(Vector2.Zero, Screen.Size);
    private readonly InputState m_Devices = new();
    private readonly RandomStream m_Random = new(k_Sprites);
    private readonly Texture2D m_Floor;
    private readonly Texture2D m_Sprite;
    private readonly RenderTexture2D m_Light;

    public BareLoop()
    {
        m_Floor = Upload(Raylib.GenImageChecked(k_TileSize, k_TileSize, k_SpriteSize, k_SpriteSize, Pixel.DarkGreen, Pixel.DarkBrown));
        m_Sprite = Upload(Raylib.GenImageGradientRadial(k_SpriteSize, k_SpriteSize, 0.8f, Pixel.Gold, Pixel.Blank));
        m_Light = Raylib.LoadRenderTexture((int)m_Screen.Width, (int)m_Screen.Height);
    }

    public void Draw()
    {
        Devices.Read(m_Devices);
        // Comes before BeginDrawing, since the window's frame reads the finished lights as a
        // texture.
        Raylib.BeginTextureMode(m_Light);
        Raylib.ClearBackground(Pixel.Gray);
        for (int i = 0; i < k_Lights; i++)
        {
            Vector2 centre = Somewhere();
            Raylib.DrawCircleGradient((int)centre.X, (int)centre.Y, k_LightRadius, Pixel.White, Pixel.Blank);
        }

        Raylib.EndTextureMode();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Pixel.Black);
        Raylib.DrawTextureRec(m_Floor, m_Screen, Vector2.Zero, Pixel.White);
        for (int i = 0; i < k_Sprites; i++)
        {
            // Somewhere gives the middle, but DrawTextureV takes the top left corner, hence 32
            // pixels off each way; a sprite placed at (0, 0) shows only a quarter.
            Raylib.DrawTextureV(m_Sprite, Somewhere() - new Vector2(k_SpriteSize / 2), Pixel.White);
        }

        Raylib.BeginBlendMode(BlendMode.Multiplied);
        Raylib.DrawTextureV(m_Light.Texture, Vector2.Zero, Pixel.White);
        Raylib.EndBlendMode();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        Raylib.UnloadRenderTexture(m_Light);
        Raylib.UnloadTexture(m_Sprite);
        Raylib.UnloadTexture(m_Floor);
    }

    private static Texture2D Upload(Raylib_cs.Image image)
    {
        Texture2D texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    private Vector2 Somewhere() => new(m_Random.Range(0f, m_Screen.Width), m_Random.Range(0f, m_Screen.Height));
}
