/*
 * Frames the main camera on an area and saves the present frame, first for the union of all room
 * floors, then room by room. The graphics stay disabled and the light stays changed afterwards.
 */
namespace Kestrelvane.Duskwarden.Tools;

/// <summary>Saves pictures of the loaded level: one of all of it, and one of each room.</summary>
public static class LevelPictures
{
    private const float k_Margin = 2.5f;

    public static void Save(GameDriver game, string folder)
    {
        Directory.CreateDirectory(folder);
        game.StepUntil(() => !LoadingScreen.IsVisible, "the loading screen to go");
        Scenes.FindAll<Graphic>(includeInactive: true).ForEach(graphic => graphic.Enabled = false);
        Game.Instance.Light.Intensity = 1f;

        IReadOnlyList<LevelSection> rooms = LevelGenerator.Main!.Sections;
        Save(game, rooms.Select(room => room.Ground.Bounds).Aggregate((all, room) => all.Union(room)), Path.Combine(folder, "level.png"));
        foreach (LevelSection room in rooms)
        {
            // Rooms that share a node name share a file, and the last one stays.
            Save(game, room.Ground.Bounds, Path.Combine(folder, $"{room.Node.Name}.png"));
        }
    }

    private static void Save(GameDriver game, Rect area, string path)
    {
        Camera camera = Camera.Main;
        camera.Node.Position = area.Center + Vector2.UnitY;
        // Fits the tighter side: a 40 by 10 area at aspect 2 gives max(10, 20) / 2 + 2.5 = 12.5.
        camera.Size = MathF.Max(area.Height, area.Width / camera.Aspect) / 2f + k_Margin;
        game.Screenshot(path);
    }
}
