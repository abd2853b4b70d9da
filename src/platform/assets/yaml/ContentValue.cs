using System.Globalization;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A piece of a content file that remembers where it was written.</summary>
public sealed class ContentValue
{
    private static readonly OrderedDictionary<string, ContentValue> s_NoEntries = [];

    private readonly object? m_Data;

    internal ContentValue(ContentKind kind, object? data, string file, int line, string field) =>
        (Kind, m_Data, File, Line, Field) = (kind, data, file, line, field);

    public ContentKind Kind { get; }

    /// <summary>The path below the content folder, with its extension.</summary>
    public string File { get; }

    public int Line { get; }

    /// <summary>The nearest key above this value.</summary>
    public string Field { get; }

    public bool IsScalar => Kind == ContentKind.Scalar;
    public bool IsList => Kind == ContentKind.List;
    public bool IsMap => Kind == ContentKind.Map;
    public bool IsNull => Kind == ContentKind.Null;

    public string Text => m_Data as string ?? throw Error("expected a single value (quote it if it starts with # or holds a comma)");

    public IReadOnlyList<ContentValue> Items =>
        m_Data as List<ContentValue> ?? (Kind == ContentKind.Empty ? [] : throw Error("expected a list"));

    /// <summary>The keys of a map in written order, without those set to <c>null</c>.</summary>
    public IEnumerable<KeyValuePair<string, ContentValue>> Entries => Map.Where(entry => !entry.Value.IsNull);

    internal OrderedDictionary<string, ContentValue> Map =>
        m_Data as OrderedDictionary<string, ContentValue> ?? (Kind == ContentKind.Empty ? s_NoEntries : throw Error("expected a map of keys"));

    /// <summary>Came from an <c>extends</c> of its own, so it takes the place of an inherited value instead of merging with it.</summary>
    internal bool IsComplete { get; private init; }

    public ContentValue? this[string key] => Map.TryGetValue(key, out ContentValue? value) && !value.IsNull ? value : null;

    /// <summary>A value that stands in no file, such as an id that code asks for.</summary>
    public static ContentValue Of(string text) => new(ContentKind.Scalar, text, "", 0, "");

    public ContentValue Require(string key) => this[key] ?? throw Error($"'{key}' is required");

    /// <summary>Refuses a map that has any other key than these.</summary>
    public ContentValue Only(params string[] keys)
    {
        string[] errors = [.. Map.Where(entry => !keys.Contains(entry.Key)).Select(entry => entry.Value.Describe("unknown field"))];
        return errors.Length == 0 ? this : throw new ContentException(errors);
    }

    public ContentException Error(string message) => new(Describe(message));

    public float AsFloat() =>
        float.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : throw Error($"'{Text}' is not a number");

    public int AsInt() =>
        int.TryParse(Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Error($"'{Text}' is not a whole number");

    public bool AsBool() => Text == "true" || (Text == "false" ? false : throw Error("expected true or false"));

    /// <summary>Reads [x, y], or one number for both.</summary>
    public Vector2 AsVector() => IsScalar ? new Vector2(AsFloat())
        : IsList && Items is [var x, var y] ? new Vector2(x.AsFloat(), y.AsFloat())
        : throw Error("expected [x, y]");

    /// <summary>The items of a list, or a single value as a list of one.</summary>
    public IReadOnlyList<ContentValue> AsList() => IsScalar ? [this] : Items;

    /// <summary>Reads an id, completing one that starts with <c>./</c>, <c>../</c> or <c>#</c> from the file it is written in.</summary>
    public string AsId()
    {
        if (Text.StartsWith('#'))
        {
            return Path.ChangeExtension(File, null) + Text;
        }

        if (!Text.StartsWith('.'))
        {
            return Text;
        }

        List<string> parts = [.. File.Split('/').SkipLast(1)];
        foreach (var part in Text.Split('/').Where(part => part != "."))
        {
            parts = part == ".." ? [.. parts.SkipLast(1)] : [.. parts, part];
        }

        return string.Join('/', parts);
    }

    /// <summary>Reads the value as a designer field of type <typeparamref name="T"/> would.</summary>
    public T As<T>() => (T)As(typeof(T));

    public object As(Type type) => new Binder(null).Compile(this, type)(null);

    internal ContentValue WithMap(OrderedDictionary<string, ContentValue> map, bool isComplete) =>
        new(ContentKind.Map, map, File, Line, Field) { IsComplete = isComplete };

    private string Describe(string message) => File == "" ? message : $"{File}:{Line}: {(Field == "" ? "" : $"{Field}: ")}{message}";
}
