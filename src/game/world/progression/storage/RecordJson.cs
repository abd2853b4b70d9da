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
            else if (member.PropertyType.IsValueType)
            {
                TreatNonsenseAsAbsent(member);
            }
        }
    }

    // One wrong number, edited by hand or written by another version, should not cost the player the whole record.
    private static void TreatNonsenseAsAbsent(JsonPropertyInfo member)
    {
        var set = member.Set!;
        member.Set = (record, value) =>
        {
            if (MakesSense(value))
            {
                set(record, value);
            }
        };
    }

    /// <summary>Records count nothing below zero, and their only long numbers are dates.</summary>
    private static bool MakesSense(object? value) => value switch
    {
        int number => number >= 0,
        long ticks => ticks >= 0 && ticks <= DateTime.MaxValue.Ticks,
        Enum choice => Enum.IsDefined(choice.GetType(), choice),
        _ => true,
    };

    private static void TreatAbsentAsEmpty(JsonPropertyInfo list)
    {
        var (get, set) = (list.Get!, list.Set!);
        list.Get = record => get(record) ?? Empty();
        list.Set = (record, value) => set(record, value ?? Empty());

        object? Empty() => JsonSerializer.Deserialize("[]", list.PropertyType, s_Options);
    }
}
