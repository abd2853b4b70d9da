namespace Kestrelvane.Duskwarden.Core;

/// <summary>Base of the managers of which a scene holds one. It is looked up on first use and never created on demand.</summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
    private static T? s_Instance;

    /// <summary>The scene's manager. Code that also runs in scenes without one asks <see cref="Exists"/> first.</summary>
    public static T Instance => SceneCache.Get(ref s_Instance)!;

    public static bool Exists => SceneCache.Get(ref s_Instance) != null;

    protected override void OnDestroy()
    {
        if (s_Instance == this)
        {
            s_Instance = null;
        }
    }
}
