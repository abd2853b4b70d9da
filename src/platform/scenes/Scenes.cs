namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Loads scenes and finds things in them. A scene is the template <c>scenes/NAME</c>, whose children become roots.</summary>
public static class Scenes
{
    private static readonly Queue<SceneLoad> s_Loads = [];

    /// <summary>The last scene that was loaded whole.</summary>
    public static string ActiveName { get; private set; } = "";

    public static IReadOnlyList<Node> Roots => RootList;
    public static bool IsLoading => s_Loads.Count > 0;

    internal static List<Node> RootList { get; } = [];

    public static bool Exists(string name) => Content.Exists(IdOf(name));

    /// <summary>Loads a scene at once, or between this frame and the next when a frame is under way.</summary>
    public static void Load(string name, bool additive = false)
    {
        if (Engine.IsInFrame)
        {
            Engine.Post(() => Open(name, additive));
        }
        else
        {
            Open(name, additive);
        }
    }

    public static SceneLoad LoadAsync(string name, bool additive = false)
    {
        var load = new SceneLoad(name, additive);
        s_Loads.Enqueue(load);
        return load;
    }

    /// <summary>The earliest-made component of a type, created yet or not.</summary>
    public static T? Find<T>(bool includeInactive = false)
        where T : class
    {
        Component? earliest = null;
        foreach (var info in ComponentInfo.AssignableTo<T>())
        {
            for (var component = info.Oldest; component is not null; component = component.Younger)
            {
                if (includeInactive || component.Node.IsActive)
                {
                    earliest = earliest is null || component.Serial < earliest.Serial ? component : earliest;
                    break;
                }
            }
        }

        return earliest as T;
    }

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class =>
    [
        .. ComponentInfo.AssignableTo<T>()
            .SelectMany(info => info.Instances())
            .Where(component => includeInactive || component.Node.IsActive)
            .OrderBy(component => component.Serial)
            .Cast<T>(),
    ];

    /// <summary>The first node of a name, or at the end of a path that starts with a node of that name.</summary>
    public static Node? FindNode(string path, bool includeInactive = false)
    {
        var parts = path.Split('/', 2);
        return RootList.SelectMany(root => root.SelfAndDescendants())
            .Where(node => node.Name == parts[0])
            .Select(node => parts.Length == 1 ? node : node.Find(parts[1]))
            .FirstOrDefault(node => node is not null && (includeInactive || node.IsActive));
    }

    /// <summary>Reads a scene now, so that opening it later takes less time.</summary>
    public static void Preload(string name) => Content.Load<Template>(IdOf(name)).Preload();

    internal static Template TemplateOf(string name)
    {
        Preloader.WaitForReadingAhead();
        return Content.Load<Template>(IdOf(name));
    }

    internal static void Open(string name, bool additive)
    {
        // Bad content must fail while the old scene still stands.
        var template = TemplateOf(name);
        template.Preload();
        if (!additive)
        {
            DestroyRoots(static root => !root.IsKeptAcrossScenes);
            TemplatePlan.DropKeptCopies();
            ActiveName = name;
            Atlas.Clear();
            Preloader.ClearAway();

            // What the old scene saved is on the disk before the next one reads it.
            WriteBehind.Flush();
        }

        var holder = template.Build();
        Node[] active = [.. holder.Children.Where(root => root.ActiveSelf)];
        foreach (var root in holder.Children.ToArray())
        {
            root.SetActive(false);
            root.SetParent(null, keepWorld: false);
        }

        holder.DestroyNow();
        Node.ActivateTogether(active);
    }

    internal static void AdvanceLoads()
    {
        if (s_Loads.TryPeek(out var load))
        {
            load.Advance();
            if (load.IsDone)
            {
                s_Loads.Dequeue();
            }
        }
    }

    internal static void Broadcast(Callback callback) => Array.ForEach([.. RootList], root => root.Broadcast(callback));

    internal static void Reset()
    {
        Preloader.WaitForReadingAhead();
        DestroyRoots(static _ => true);
        Destruction.Run();
        TemplatePlan.DropKeptCopies();
        s_Loads.Clear();
        ActiveName = "";
    }

    private static void DestroyRoots(Predicate<Node> isDoomed)
    {
        // Last calls may leave new nodes behind.
        while (RootList.FindAll(isDoomed) is [_, ..] doomed)
        {
            Node.DestroyTogether([.. doomed]);
        }
    }

    private static string IdOf(string name) => $"scenes/{name}";
}
