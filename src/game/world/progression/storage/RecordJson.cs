using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Kestrelvane.Duskwarden.PersistentStorage;

/// <summary>
/// The text form of a record: its public fields in declaration order, as compact JSON. Properties are never stored. It is read field by
/// field, so that one unreadable or impossible value costs only that field.
/// </summary>
public static class RecordJson
{
    private static readonly JsonSerializerOptions s_Options = new()
    {
        IncludeFields = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { StoreFieldsOnly } },
    };

    /// <summary>
    /// Written by hand, field by field, as the serializer would write it: the serializer would first build its picture of every record
    /// type, which costs the first save a slow frame.
    /// </summary>
    public static string Write<T>(T record)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            WriteValue(writer, record, typeof(T));
        }

        return System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value, Type type)
    {
        switch (value)
        {
            case null when type.IsAssignableTo(typeof(IList)):
                writer.WriteStartArray();
                writer.WriteEndArray();
                break;
            case null:
                writer.WriteNullValue();
                break;
            case string text:
                writer.WriteStringValue(text);
                break;
            case bool truth:
                writer.WriteBooleanValue(truth);
                break;
            case Enum choice:
                writer.WriteNumberValue(Convert.ToInt64(choice, CultureInfo.InvariantCulture));
                break;
            case int number:
                writer.WriteNumberValue(number);
                break;
            case long number:
                writer.WriteNumberValue(number);
                break;
            case float number:
                writer.WriteNumberValue(number);
                break;
            case double number:
                writer.WriteNumberValue(number);
                break;
            case IList list:
                writer.WriteStartArray();
                foreach (var item in list)
                {
                    WriteValue(writer, item, item?.GetType() ?? typeof(object));
                }

                writer.WriteEndArray();
                break;
            case var _ when type.IsPrimitive:
                JsonSerializer.Serialize(writer, value, type, s_Options);
                break;
            default:
                writer.WriteStartObject();
                foreach (var field in StoredFields(value.GetType()))
                {
                    writer.WritePropertyName(field.Name);
                    WriteValue(writer, field.GetValue(value), field.FieldType);
                }

                writer.WriteEndObject();
                break;
        }
    }

    /// <summary>Reads a record whose every field must make sense.</summary>
    /// <exception cref="JsonException">The text is not a record of this type, or one of its values is wrong.</exception>
    public static T Read<T>(string text)
        where T : new()
    {
        var record = Read<T>(text, out var badFields);
        return badFields is [var first, ..] ? throw new JsonException($"{first.Path}: {first.Fault}") : record;
    }

    /// <summary>Reads a record, leaving each field whose value is unreadable or impossible at its default.</summary>
    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    public static T Read<T>(string text, out List<BadField> badFields)
        where T : new()
    {
        using var document = JsonDocument.Parse(text);
        badFields = [];
        object record = new T();
        Fill(record, document.RootElement, "", badFields);
        return (T)record;
    }

    /// <summary>A copy of a record with the fields at these paths taken from another.</summary>
    public static T Mend<T>(T record, T donor, IEnumerable<BadField> badFields)
    {
        object mended = record!;
        foreach (var field in badFields)
        {
            mended = Copy(mended, donor!, field.Path.Split('.'));
        }

        return (T)mended;
    }

    private static IEnumerable<FieldInfo> StoredFields(Type type) => type.GetFields(BindingFlags.Instance | BindingFlags.Public);

    private static bool IsNested(Type type) =>
        !type.IsPrimitive && !type.IsEnum && type != typeof(string) && !type.IsAssignableTo(typeof(IList));

    private static void Fill(object record, JsonElement json, string path, List<BadField> badFields)
    {
        if (json.ValueKind != JsonValueKind.Object)
        {
            if (path == "")
            {
                throw new JsonException($"The record is {json.ValueKind}, not an object.");
            }

            badFields.Add(new(path.TrimEnd('.'), "not an object"));
            return;
        }

        foreach (var field in StoredFields(record.GetType()))
        {
            if (json.TryGetProperty(field.Name, out var value))
            {
                Fill(record, field, value, $"{path}{field.Name}", badFields);
            }
        }
    }

    private static void Fill(object record, FieldInfo field, JsonElement json, string path, List<BadField> badFields)
    {
        if (IsNested(field.FieldType))
        {
            var nested = field.GetValue(record) ?? Activator.CreateInstance(field.FieldType)!;
            Fill(nested, json, path + ".", badFields);
            field.SetValue(record, nested);
            return;
        }

        try
        {
            var value = json.ValueKind == JsonValueKind.Null && field.FieldType.IsAssignableTo(typeof(IList))
                ? Empty(field.FieldType)
                : json.Deserialize(field.FieldType, s_Options);
            if (Fault(field, value) is { } fault)
            {
                badFields.Add(new(path, fault));

                // Without a good copy to take the list from, what can be read of it is better than nothing.
                if (value is IList list)
                {
                    field.SetValue(record, SoundItems(field, list));
                }
            }
            else
            {
                field.SetValue(record, value);
            }
        }
        catch (JsonException exception)
        {
            badFields.Add(new(path, exception.Message.Split(" Path:")[0]));
        }
    }

    /// <summary>Records count nothing below zero, their only long numbers are dates, and their lists hold no gaps. Zero is always sound.</summary>
    private static string? Fault(FieldInfo field, object? value)
    {
        var most = field.GetCustomAttribute<MostAttribute>()?.Value;
        return value switch
        {
            IList list => list.Cast<object?>()
                .Select(item => item is null ? "an empty item" : Fault(item, most))
                .FirstOrDefault(fault => fault is not null),
            null => "null",
            _ => Fault(value, most),
        };
    }

    private static string? Fault(object value, long? most) => value switch
    {
        int number when number < 0 || number > (most ?? Counter.Most) => $"{number} is out of bounds",
        long ticks when ticks < 0 || ticks > (most ?? DateTime.MaxValue.Ticks) => $"{ticks} is out of bounds",
        // A new record holds zero, and a load puts the key in its place.
        Enum choice when Convert.ToInt64(choice, CultureInfo.InvariantCulture) != 0 && !Enum.IsDefined(choice.GetType(), choice) =>
            $"{choice} is not a known value",
        _ => null,
    };

    /// <summary>The list with each bad item at its default, so that items keep their places, which parallel lists rely on.</summary>
    private static IList SoundItems(FieldInfo field, IList list)
    {
        var most = field.GetCustomAttribute<MostAttribute>()?.Value;
        var type = field.FieldType.IsArray ? field.FieldType.GetElementType()! : field.FieldType.GetGenericArguments()[0];
        var blank = type == typeof(string) ? "" : Activator.CreateInstance(type);
        var sound = list is Array array ? (IList)array.Clone() : (IList)Activator.CreateInstance(field.FieldType, list)!;
        for (var i = 0; i < sound.Count; i++)
        {
            sound[i] = sound[i] is { } item && Fault(item, most) is null ? item : blank;
        }

        return sound;
    }

    private static object Copy(object record, object donor, string[] path)
    {
        var field = record.GetType().GetField(path[0]);
        if (field is null)
        {
            return record;
        }

        var value = path.Length == 1
            ? field.GetValue(donor)
            : Copy(field.GetValue(record)!, field.GetValue(donor)!, path[1..]);
        field.SetValue(record, value);
        return record;
    }

    private static object Empty(Type list) => JsonSerializer.Deserialize("[]", list, s_Options)!;

    private static void StoreFieldsOnly(JsonTypeInfo type)
    {
        for (var i = type.Properties.Count - 1; i >= 0; i--)
        {
            var member = type.Properties[i];
            if (member.AttributeProvider is not FieldInfo)
            {
                type.Properties.RemoveAt(i);
            }
            else if (member.PropertyType.IsAssignableTo(typeof(IList)))
            {
                var get = member.Get!;
                member.Get = record => get(record) ?? Empty(member.PropertyType);
            }
        }
    }
}
