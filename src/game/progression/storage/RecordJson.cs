using System.Collections;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Kestrelvane.Duskwarden.PersistentStorage;

/// <summary>
/// The text form of a record: its public fields in declaration order, as compact JSON. Properties are never stored.
/// </summary>
public static class RecordJson
{
    private static readonly JsonSerializerOptions s_Options = new()
    {
        IncludeFields = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { StoreFieldsOnly } },
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, s_Options);

    /// <exception cref="JsonException">The text is not a record of this type.</exception>
    public static T Read<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, s_Options) ?? throw new JsonException("The record is null.");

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
                TreatAbsentAsEmpty(member);
            }
        }
    }

    private static void TreatAbsentAsEmpty(JsonPropertyInfo list)
    {
        var (get, set) = (list.Get!, list.Set!);
        list.Get = record => get(record) ?? Empty();
        list.Set = (record, value) => set(record, value ?? Empty());

        object? Empty() => JsonSerializer.Deserialize("[]", list.PropertyType, s_Options);
    }
}
