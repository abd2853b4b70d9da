/*
 * Caches per type what Binder asks of reflection: which members content can write, which it must
 * write, and whether the type reads itself. Instances come only from Of, and each fills its field
 * table and required list on first demand, so the reflection is not repeated for every value.
 */
using System.Reflection;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>What reflection says about reading one type from content.</summary>
internal sealed class BindingInfo
{
    private const BindingFlags k_Public = BindingFlags.Public | BindingFlags.Instance;

    private static readonly Dictionary<Type, BindingInfo> s_ByType = [];
    private static readonly NullabilityInfoContext s_Nullability = new();

    private readonly Type m_Type;
    private readonly Dictionary<string, DesignerField?> m_Fields = [];
    private string[]? m_Required;

    private BindingInfo(Type type)
    {
        m_Type = type;
        // The type argument must be the type itself: a class that merely inherits the interface
        // from its base gets no reader, because Read would return the base type.
        if (type.GetInterfaces().Any(face => face.Name == typeof(IContentReadable<>).Name && face.GenericTypeArguments[0] == type))
        {
            OwnReader = typeof(BindingInfo).GetMethod(nameof(ReadOwn), BindingFlags.NonPublic | BindingFlags.Static)!
                .MakeGenericMethod(type)
                .CreateDelegate<Func<ContentValue, object>>();
        }
    }

    /// <summary>The reader of an <see cref="IContentReadable{TSelf}"/>.</summary>
    public Func<ContentValue, object>? OwnReader { get; }

    public static BindingInfo Of(Type type) => s_ByType.GetValueOrDefault(type) ?? (s_ByType[type] = new BindingInfo(type));

    /// <summary>
    /// A struct can be made even without a declared constructor; a class must be concrete and have
    /// a public parameterless one.
    /// </summary>
    public object Create(ContentValue place) => m_Type.IsValueType || !m_Type.IsAbstract && m_Type.GetConstructor([]) is not null
        ? Activator.CreateInstance(m_Type)!
        : throw place.Error($"a {m_Type.Name} cannot be made here; name a class with 'type'");

    /// <summary>The fields that may not be null and that the constructor leaves so, and those marked <see cref="RequiredAttribute"/>.</summary>
    public string[] RequiredFields(ContentValue place)
    {
        // The blank object shows what the constructor leaves null: a non-nullable string
        // initialised to "" is optional, one without an initial value is required. Later calls
        // reuse the list and need no object.
        var blank = m_Required is null ? Create(place) : null;
        return m_Required ??=
        [
            .. m_Type.GetFields(k_Public)
                .Where(field => !field.IsInitOnly)
                .Where(field => field.IsDefined(typeof(RequiredAttribute)) || !field.FieldType.IsValueType && field.GetValue(blank) is null
                    && s_Nullability.Create(field).ReadState == NullabilityState.NotNull)
                .Select(field => field.Name),
        ];
    }

    /// <summary>
    /// A null result is cached too, so an unknown name is reflected only once.
    /// </summary>
    public DesignerField? Field(string name) => m_Fields.TryGetValue(name, out DesignerField? field) ? field : m_Fields[name] = Reflect(name);

    private static object ReadOwn<T>(ContentValue value)
        where T : IContentReadable<T> => T.Read(value);

    /// <summary>
    /// Readonly fields and properties without a public setter count as absent. DoNotWrapExceptions
    /// lets a setter's own exception through instead of a TargetInvocationException.
    /// </summary>
    private DesignerField? Reflect(string name) => m_Type.GetMember(name, MemberTypes.Field | MemberTypes.Property, k_Public).FirstOrDefault() switch
    {
        FieldInfo { IsInitOnly: false } field => new DesignerField(field.FieldType, field.SetValue),
        PropertyInfo { SetMethod.IsPublic: true } property => new DesignerField(
            property.PropertyType, (target, value) => property.SetValue(target, value, BindingFlags.DoNotWrapExceptions, null, null, null)),
        _ => null,
    };
}
