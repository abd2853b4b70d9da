/*
 * Fades the global light in at the landing and switches the level between dark and normal.
 * FindLevelLighting has to run first, as LoadLevel makes sure, because the other methods use the
 * light and the camera colour it stores.
 */
namespace Kestrelvane.Duskwarden.Core;

// The level's light: its fade at the landing, and the dark places.
public sealed partial class Game
{
    private const float k_LightFadeDuration = 2;
    private const float k_DarkIntensity = 0.03f;

    private Color m_CameraColor;

    /// <summary>The level's one global light, known once the level is ready.</summary>
    public Light Light { get; private set; } = null!;

    public override void ToggleDarkness()
    {
        IsDarkness = !IsDarkness;
        if (IsDarkness)
        {
            MusicPlayer.OrNull()?.PlayAmbient();
        }
        else
        {
            MusicPlayer.OrNull()?.PlayNormal();
        }

        Light.Intensity = IsDarkness ? k_DarkIntensity : 1;
        Camera.Main.Background = IsDarkness ? Color.Black : m_CameraColor;
        foreach (var hero in HeroManager.BothHeroes)
        {
            hero.Require<HeroMovement>().RefreshFlashlight();
        }
    }

    private void FindLevelLighting()
    {
        // Single throws unless the level has exactly one global light.
        Light = Scenes.FindAll<Light>().Single(light => light.Kind == LightKind.Global);
        m_CameraColor = Camera.Main.Background;
    }

    private Routine FadeLightIn()
    {
        for (var start = Time.Now; Time.Now < start + k_LightFadeDuration;)
        {
            // Rises linearly with game time: half a second in, the intensity is 0.25.
            Light.Intensity = (Time.Now - start) / k_LightFadeDuration;
            yield return Wait.Frame;
        }

        // The loop's last step falls short of full intensity, so it is set here.
        Light.Intensity = 1;
    }
}
