namespace Kestrelvane.Duskwarden.Tests;

/// <summary>The game's layers, lowest first, and the faults of a built assembly against them.</summary>
/// <remarks>
/// A type's layer is the first folder under <c>src/game/</c> of the files that declare it. A type may use its own layer and those below,
/// never one above. Files the compiler generates lie elsewhere and are not judged.
/// </remarks>
internal static class LayerRule
{
    public static readonly string[] Order = ["base", "world", "presentation", "mission"];

    private const string k_Root = "src/game/";

    public static List<string> Faults(TypeGraph graph)
    {
        var faults = new List<string>();
        var layers = new Dictionary<string, int>();
        foreach (var (type, files) in graph.Sources)
        {
            var folders = files.Select(FolderOf).OfType<string>().Distinct().ToList();
            var outside = folders.Where(folder => !Order.Contains(folder)).ToList();
            if (outside.Count > 0)
            {
                faults.Add($"{type} is in {k_Root}{outside[0]}/, which is no layer");
            }
            else if (folders.Count > 1)
            {
                faults.Add($"{type} is split over the layers {string.Join(" and ", folders)}");
            }
            else if (folders.Count == 1)
            {
                layers[type] = Array.IndexOf(Order, folders[0]);
            }
        }

        foreach (var (type, used) in graph.Uses)
        {
            if (!layers.TryGetValue(type, out var layer))
            {
                continue;
            }

            foreach (var other in used)
            {
                if (layers.TryGetValue(other, out var otherLayer) && otherLayer > layer)
                {
                    faults.Add($"{Order[layer]} {Short(type)} uses {Order[otherLayer]} {Short(other)} ({Where(graph, type)} → {Where(graph, other)})");
                }
            }
        }

        return faults;
    }

    /// <summary>The layer folder of a source file, or null for one outside the game's sources.</summary>
    private static string? FolderOf(string file)
    {
        var path = RelativePath(file);
        if (path is null)
        {
            return null;
        }

        var slash = path.IndexOf('/');
        return slash < 0 ? "" : path[..slash];
    }

    /// <summary>The part of a source file's path below <c>src/game/</c>, or null for one outside.</summary>
    private static string? RelativePath(string file)
    {
        if (file.StartsWith(k_Root, StringComparison.Ordinal))
        {
            return file[k_Root.Length..];
        }

        var start = file.LastIndexOf("/" + k_Root, StringComparison.Ordinal);
        return start < 0 ? null : file[(start + 1 + k_Root.Length)..];
    }

    private static string Where(TypeGraph graph, string type)
    {
        var file = graph.Sources[type].First();
        return RelativePath(file) ?? file;
    }

    private static string Short(string type) => type[(type.LastIndexOf('.') + 1)..];
}
