/*
 * Turns content into factories in two stages: compiling checks text against reflected types and
 * raises errors that carry a place, and running a factory then builds the value. CompileFields
 * compiles each entry of a map to its field's type, while Compile picks a route by type and is
 * entered again for nested values. The scope stays the same throughout, so a node name deep inside
 * a nested object is still looked up from the same template node.
 */
using System.Collections;
using System.Globalization;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Checks content against C# types once, and yields factories that then make the values without further checks.</summary>
/// <param name="scope">The template node whose fields are read, from which node names are looked up.</param>
internal sealed class Binder(NodePlan? scope)
{
    /// <summary>
    /// Errors of separate entries are gathered and thrown together, so a plan is returned only when
    /// every entry compiled and no required field is missing.
    /// </summary>
    public FieldPlan CompileFields(ContentValue map, Type type, string? ignoredKey = null)
    {
        var info = BindingInfo.Of(type);
        var errors = new ContentErrors();
        List<(DesignerField, ValueFactory)> fields = [];
        foreach (var (name, value) in map.Entries.Where(entry => entry.Key != ignoredKey))
        {
            errors.Try(() =>
            {
                var field = info.Field(name) ?? throw value.Error($"{type.Name} has no such field");
                fields.Add((field, Compile(value, field.Type)));
            });
        }

        foreach (var name in info.RequiredFields(map).Where(name => map[name] is null))
        {
            errors.Add(map.Error($"'{name}' is required in {type.Name}"));
        }

        errors.ThrowIfAny();
        return new FieldPlan(fields);
    }

    public ValueFactory Compile(ContentValue value, Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (ReadShared(value, type) is { } shared)
        {
            return _ => shared;
        }

        // Holds for arrays and whatever a List can be assigned to, such as an IReadOnlyList of
        // float; a HashSet fails this test and is compiled as an object.
        if (type.IsArray || type.IsGenericType && type.GenericTypeArguments is [var item] && Accepts(type, typeof(List<>), item))
        {
            return CompileList(value, type);
        }

        if (type.GenericTypeArguments is [var key, var entry] && Accepts(type, typeof(Dictionary<,>), key, entry))
        {
            return CompileDictionary(value, key, entry);
        }

        // An interface written as plain text names something that exists elsewhere. Written as a
        // map it is built in place, so 'type' must name the class.
        var isReference = type == typeof(Node) || type.IsAssignableTo(typeof(Component)) || type.IsInterface && value.IsScalar;
        return isReference ? CompileReference(value, type) : CompileObject(value, type);
    }

    private static bool Accepts(Type type, Type collection, params Type[] arguments) => type.IsAssignableFrom(collection.MakeGenericType(arguments));

    /// <summary>Reads what all instances can share, and returns null for anything else.</summary>
    private static object? ReadShared(ContentValue value, Type type) =>
        type == typeof(string) ? value.Text
        : type == typeof(float) ? value.AsFloat()
        : type == typeof(int) ? value.AsInt()
        : type == typeof(bool) ? value.AsBool()
        : type == typeof(Vector2) ? value.AsVector()
        : type == typeof(ContentValue) ? value
        : type.IsEnum ? ReadEnum(value, type)
        : type.IsPrimitive ? ReadPrimitive(value, type)
        : type.IsAssignableTo(typeof(Asset)) ? AssetLoader.Read(value, type)
        : type.IsAssignableTo(typeof(Template)) ? Template.Read(value, type)
        : BindingInfo.Of(type).OwnReader?.Invoke(value);

    private static object ReadEnum(ContentValue value, Type type)
    {
        // Enum.TryParse combines comma-separated names by OR: names worth 1 and 2 give 3. It also
        // takes bare numbers, so a plain enum must define the result.
        var text = string.Join(',', value.AsList().Select(item => item.Text));
        return Enum.TryParse(type, text, out var member) && (Enum.IsDefined(type, member) || type.IsDefined(typeof(FlagsAttribute), false))
            ? member
            : throw value.Error($"'{text}' is no {type.Name} ({string.Join(", ", Enum.GetNames(type).Take(12))})");
    }

    private static object ReadPrimitive(ContentValue value, Type type)
    {
        try
        {
            // A byte given 300 overflows here and is reported as a content error with its place.
            return Convert.ChangeType(value.Text, type, CultureInfo.InvariantCulture);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            throw value.Error($"'{value.Text}' is no {type.Name}");
        }
    }

    /// <summary>
    /// Returns one factory per value in the same order, since a failure throws instead of leaving a
    /// gap. CompileDictionary relies on this to pair keys with entries by index.
    /// </summary>
    private List<ValueFactory> CompileEach(IEnumerable<ContentValue> values, Type type)
    {
        var errors = new ContentErrors();
        List<ValueFactory> factories = [];
        foreach (var value in values)
        {
            // A null item skips Compile; in a list, SetValue then stores the item type's default,
            // such as 0 in an int array.
            errors.Try(() => factories.Add(value.IsNull ? _ => null! : Compile(value, type)));
        }

        errors.ThrowIfAny();
        return factories;
    }

    private ValueFactory CompileList(ContentValue value, Type type)
    {
        var itemType = type.GetElementType() ?? type.GenericTypeArguments[0];
        var listType = typeof(List<>).MakeGenericType(itemType);
        var items = CompileEach(value.AsList(), itemType);
        return instance =>
        {
            var array = Array.CreateInstance(itemType, items.Count);
            for (var i = 0; i < items.Count; i++)
            {
                array.SetValue(items[i](instance), i);
            }

            // Array fields and interfaces that an array implements take the fresh array; a List
            // field gets a list copied from it. Instances thus never share the collection, though
            // they may share items.
            return type.IsInstanceOfType(array) ? array : Activator.CreateInstance(listType, array)!;
        };
    }

    private ValueFactory CompileDictionary(ContentValue value, Type keyType, Type entryType)
    {
        var type = typeof(Dictionary<,>).MakeGenericType(keyType, entryType);
        var entries = CompileEach(value.Entries.Select(entry => entry.Value), entryType);
        // Keys are wrapped as scalars with their entry's file and line, so that Compile can read
        // them as enums or numbers and errors have a place.
        var keys = CompileEach(
            value.Entries.Select(entry => new ContentValue(ContentKind.Scalar, entry.Key, entry.Value.File, entry.Value.Line, value.Field)), keyType);
        return instance =>
        {
            var dictionary = (IDictionary)Activator.CreateInstance(type)!;
            for (var i = 0; i < keys.Count; i++)
            {
                // The indexer overwrites, so if two keys compile to equal values, the later entry
                // wins.
                dictionary[keys[i](instance)] = entries[i](instance);
            }

            return dictionary;
        };
    }

    /// <summary>
    /// Inside a template, text ending in a dot, such as '..', goes to NodeReference even if an id
    /// matches.
    /// </summary>
    private ValueFactory CompileReference(ContentValue value, Type type)
    {
        // Outside a template, and wherever the text is plainly an id, an interface can only be met by an asset.
        if (type.IsInterface && (scope is null || Content.Exists(value.AsId()) && !value.Text.EndsWith('.')))
        {
            var asset = AssetLoader.Read(value, type);
            return _ => asset;
        }

        return NodeReference.Compile(scope ?? throw value.Error("only a template can refer to a node"), value, type);
    }

    private ValueFactory CompileObject(ContentValue value, Type declared)
    {
        value = Inheritance.Resolve(value);
        var type = value["type"] is { } name ? TypeCatalog.Require(name, declared) : declared;
        // This creates a trial object on the type's first use, so a type that cannot be made fails
        // here and not in the factory.
        var fields = CompileFields(value, type, ignoredKey: "type");
        return instance => fields.Apply(Activator.CreateInstance(type)!, instance);
    }
}
