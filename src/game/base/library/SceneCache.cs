namespace Kestrelvane.Duskwarden.Core;

/// <summary>Keeps the result of a search of the loaded scenes for as long as it lives.</summary>
public static class SceneCache
{
    public static T? Get<T>(ref T? kept)
        where T : Component
    {
        if (!kept.IsAlive())
        {
            kept = Scenes.Find<T>();
        }

        return kept;
    }
}
