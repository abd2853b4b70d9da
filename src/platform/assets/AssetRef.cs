namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A reference to an asset or template that its holder loads when it chooses. References to one id are equal.</summary>
public sealed class AssetRef<T> : IContentReadable<AssetRef<T>>, IEquatable<AssetRef<T>>
    where T : class
{
    private readonly ContentValue m_Source;

    public AssetRef(string id)
        : this(ContentValue.Of(id))
    {
    }

    private AssetRef(ContentValue source) => (m_Source, Key) = (source, source.IsScalar ? source.AsId() : $"{source.File}:{source.Line}");

    public string Key { get; }

    public static AssetRef<T> Read(ContentValue value)
    {
        var reference = new AssetRef<T>(value);
        ContentChecker.Follow(() => reference.Load());
        return reference;
    }

    public T Load()
    {
        var loaded = m_Source.As<T>();
        (loaded as Template)?.Preload();
        return loaded;
    }

    /// <summary>Loads at the start of the next frame. A failure is logged and shown by the handle.</summary>
    public AssetHandle<T> LoadAsync() => new(Load);

    public bool Equals(AssetRef<T>? other) => Key == other?.Key;

    public override bool Equals(object? obj) => Equals(obj as AssetRef<T>);

    public override int GetHashCode() => Key.GetHashCode();

    public override string ToString() => Key;
}
