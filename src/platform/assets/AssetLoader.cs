namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Makes assets from their documents, each only once.</summary>
internal static class AssetLoader
{
    private static readonly Dictionary<ContentValue, Asset> s_Loaded = [];

    /// <summary>The class that a document names, or null for a template.</summary>
    public static Type? TypeOf(ContentValue document) => document["type"] is { } name ? TypeCatalog.Require(name, typeof(object)) : null;

    /// <summary>Reads an id, or an asset written in place.</summary>
    public static Asset Read(ContentValue value, Type wanted)
    {
        var key = value.IsScalar ? Content.Document(value) : value;
        var asset = s_Loaded.GetValueOrDefault(key) ?? Create(key, value.IsScalar ? value.AsId() : $"{value.File}:{value.Line}", wanted);
        return wanted.IsInstanceOfType(asset) ? asset : throw value.Error($"'{asset.Id}' is a {asset.GetType().Name}, not a {wanted.Name}");
    }

    public static void Reset() => s_Loaded.Clear();

    private static Asset Create(ContentValue key, string id, Type wanted)
    {
        var document = Inheritance.Resolve(key);
        var type = document["type"] is { } name ? TypeCatalog.Require(name, typeof(Asset)) : wanted;
        var fields = document.WithMap(new(document.Map.Where(entry => entry.Key is not ("type" or "abstract"))), isComplete: false);
        Func<ContentValue, object>? ownReader = BindingInfo.Of(type).OwnReader;

        // The asset is known before its fields are read, so that assets may refer to each other.
        var asset = (Asset)(ownReader?.Invoke(fields) ?? BindingInfo.Of(type).Create(document));
        asset.Id = id;
        s_Loaded[key] = asset;
        try
        {
            if (ownReader is null)
            {
                new Binder(null).CompileFields(fields, type).Apply(asset, null);
            }
        }
        catch (ContentException)
        {
            s_Loaded.Remove(key);
            throw;
        }

        asset.FinishLoading();
        ContentChecker.Inspect(asset, document);
        return asset;
    }
}
