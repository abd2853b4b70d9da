using System.Collections.Concurrent;
using System.Reflection;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>The content folder. An id is a path below it without extension, followed by <c>#name</c> for an entry of a library file.</summary>
public static class Content
{
    private const string k_Extension = ".yaml";

    private static readonly ConcurrentDictionary<string, Lazy<ContentValue>> s_Files = [];
    private static readonly Dictionary<string, ContentValue?> s_Documents = [];

    public static string Folder { get; private set; } = "";

    internal static List<string> YamlFiles => List("", k_Extension);

    /// <summary>Loads an asset, a template or anything else that content can name by an id.</summary>
    public static T Load<T>(string id) => ContentValue.Of(id).As<T>();

    /// <summary>Every asset of a class in a folder and those below it, in the order of their ids.</summary>
    public static List<T> LoadAll<T>(string folder)
        where T : Asset =>
    [
        .. List(folder, k_Extension)
            .SelectMany(IdsIn)
            .Where(id => Document(id) is var document && !IsAbstract(document) && AssetLoader.TypeOf(document)?.IsAssignableTo(typeof(T)) == true)
            .Select(Load<T>),
    ];

    /// <summary>Whether there is a file with this exact path, or a YAML document with this id.</summary>
    public static bool Exists(string path) => File.Exists(PathOf(path)) || Find(path) is not null;

    public static string ReadText(string path) =>
        File.Exists(PathOf(path)) ? File.ReadAllText(PathOf(path)) : throw new ContentException($"{path}: no such file");

    /// <summary>The paths of the files with an extension in a folder and those below it, sorted.</summary>
    public static List<string> List(string folder, string extension) => !Directory.Exists(PathOf(folder)) ? [] :
    [
        .. Directory.EnumerateFiles(PathOf(folder), "*" + extension, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(Folder, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal),
    ];

    public static string PathOf(string path) => Path.Combine(Folder, path);

    /// <summary>The YAML of an id, with its inheritance worked in.</summary>
    public static ContentValue Document(string id) => Document(ContentValue.Of(id));

    public static ContentValue Document(ContentValue reference)
    {
        string id = reference.AsId();
        if (s_Documents.TryGetValue(id, out ContentValue? known))
        {
            return known ?? throw reference.Error($"'{id}' extends itself");
        }

        ContentValue written = Find(id) ?? throw reference.Error($"'{id}' does not exist");
        s_Documents[id] = null;
        try
        {
            return s_Documents[id] = Inheritance.Resolve(written);
        }
        catch (ContentException)
        {
            s_Documents.Remove(id);
            throw;
        }
    }

    /// <summary>The ids that a YAML file holds.</summary>
    public static IEnumerable<string> IdsIn(string file) =>
        Parse(file)["library"]?.Entries.Select(entry => $"{file[..^k_Extension.Length]}#{entry.Key}") ?? [file[..^k_Extension.Length]];

    internal static string NameOf(string id) => id[(id.LastIndexOfAny(['/', '#']) + 1)..];

    internal static bool IsAbstract(ContentValue document) => document["abstract"]?.AsBool() == true;

    internal static void Open(string folder, IReadOnlyList<Assembly> assemblies)
    {
        Folder = folder;
        s_Files.Clear();
        s_Documents.Clear();
        TypeCatalog.Open([typeof(Content).Assembly, .. assemblies]);
        AssetLoader.Reset();
        Template.Reset();
    }

    /// <summary>Safe on any thread, as nothing else about content is.</summary>
    internal static ContentValue Parse(string file) =>
        s_Files.GetOrAdd(file, static file => new(() => new YamlReader(file, ReadText(file)).Read())).Value;

    private static ContentValue? Find(string id)
    {
        string[] parts = id.Split('#', 2);
        string file = parts[0] + k_Extension;
        if (!s_Files.ContainsKey(file) && !File.Exists(PathOf(file)))
        {
            return null;
        }

        ContentValue root = Parse(file);
        if (parts.Length == 1)
        {
            return root;
        }

        // A type beside the library is that of all its entries.
        ContentValue? entry = root["library"]?[parts[1]];
        return entry is not null && entry["type"] is null && root.Only("library", "type")["type"] is { } type
            ? entry.WithMap(new(entry.Map) { ["type"] = type }, isComplete: false)
            : entry;
    }
}
