using System.Collections;
using System.Reflection;
using System.Reflection.Emit;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>
/// Brings a used component of one class back to the state in which its constructor leaves a new one, by copying the fields of a
/// pristine instance. What a constructor makes for each instance is found by comparing two pristine instances; such objects are
/// never shared: the known containers are refilled in place, and anything else the class must renew itself.
/// </summary>
internal sealed class ComponentReset
{
    private const BindingFlags k_Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, ComponentReset> s_ByType = [];

    private readonly Component m_Pristine;
    private readonly Action<object, object> m_Copy;

    private ComponentReset(Type type)
    {
        (m_Pristine, var other) = ((Component)Activator.CreateInstance(type)!, (Component)Activator.CreateInstance(type)!);
        var method = new DynamicMethod($"Reset{type.Name}", null, [typeof(object), typeof(object)], typeof(ComponentReset).Module, true);
        var code = method.GetILGenerator();
        var renewer = Renewer(type);
        var refusals = new List<string>();
        for (Type level = type; level != typeof(Component); level = level.BaseType!)
        {
            foreach (var field in level.GetFields(k_Fields))
            {
                var (mine, theirs) = (field.GetValue(m_Pristine), field.GetValue(other));
                if (IsShared(mine, theirs))
                {
                    Emit(code, field, null);
                }
                else if (ContainerRefill(field.FieldType) is { } refill && HoldSame(mine as IEnumerable, theirs as IEnumerable))
                {
                    Emit(code, field, refill);
                }
                else if (renewer is null || !field.DeclaringType!.IsAssignableFrom(renewer))
                {
                    refusals.Add($"{type.Name} makes a new {field.FieldType.Name} for {NameOf(field)} in each instance");
                }
            }
        }

        code.Emit(OpCodes.Ret);
        m_Copy = method.CreateDelegate<Action<object, object>>();
        Refusal = refusals.Count == 0 ? null : string.Join("; ", refusals);

        // The copying is compiled at its first call, which would otherwise fall to the frame in which the first copy is reborn.
        m_Copy(other, m_Pristine);
    }

    /// <summary>Why the class cannot be reset, or null if it can.</summary>
    public string? Refusal { get; }

    public static ComponentReset Of(Type type)
    {
        if (!s_ByType.TryGetValue(type, out var reset))
        {
            s_ByType[type] = reset = new ComponentReset(type);
        }

        return reset;
    }

    /// <summary>Resets the fields of the class; those of <see cref="Component"/> are the engine's to reset.</summary>
    public void Apply(Component used)
    {
        m_Copy(used, m_Pristine);
        (used as IRecyclable)?.Recycle();
    }

    /// <summary>The most derived class that renews fields itself, whose fields and those of its bases it thus answers for.</summary>
    private static Type? Renewer(Type type)
    {
        if (!type.IsAssignableTo(typeof(IRecyclable)))
        {
            return null;
        }

        var recycle = type.GetInterfaceMap(typeof(IRecyclable)).TargetMethods[0];
        for (Type level = type; level != recycle.DeclaringType; level = level.BaseType!)
        {
            if (level.GetMethod(recycle.Name, k_Fields, []) is { } method && method.GetBaseDefinition() == recycle.GetBaseDefinition())
            {
                return level;
            }
        }

        return recycle.DeclaringType;
    }

    private static string NameOf(FieldInfo field) => field.Name is ['<', .. var rest] ? rest[..rest.IndexOf('>')] : field.Name;

    private static bool IsShared(object? mine, object? theirs) =>
        ReferenceEquals(mine, theirs) || mine is string && Equals(mine, theirs) || mine is ValueType && SameReferences(mine, theirs!);

    /// <summary>Whether two copies of a value hold the same objects, so that copying it shares nothing made for one instance.</summary>
    private static bool SameReferences(object mine, object theirs)
    {
        var type = mine.GetType();
        return type.IsPrimitive || type.IsEnum || type.IsPointer
            ? mine.Equals(theirs)
            : type.GetFields(k_Fields).All(field => IsShared(field.GetValue(mine), field.GetValue(theirs)));
    }

    private static bool HoldSame(IEnumerable? mine, IEnumerable? theirs)
    {
        if (mine is null || theirs is null)
        {
            return false;
        }

        var (left, right) = (mine.Cast<object?>().ToList(), theirs.Cast<object?>().ToList());
        return left.Count == right.Count && left.Zip(right).All(pair => IsShared(pair.First, pair.Second));
    }

    private static MethodInfo? ContainerRefill(Type type)
    {
        if (type.IsArray)
        {
            return type.GetArrayRank() == 1 ? RefillMethod(nameof(Refill.Array), type.GetElementType()!) : null;
        }

        string? name = !type.IsGenericType ? null : type.GetGenericTypeDefinition() switch
        {
            var open when open == typeof(List<>) => nameof(Refill.List),
            var open when open == typeof(HashSet<>) => nameof(Refill.Set),
            var open when open == typeof(Dictionary<,>) => nameof(Refill.Dictionary),
            var open when open == typeof(Queue<>) => nameof(Refill.Queue),
            var open when open == typeof(Stack<>) => nameof(Refill.Stack),
            _ => null,
        };
        return name is null ? null : RefillMethod(name, type.GetGenericArguments());
    }

    private static MethodInfo RefillMethod(string name, params Type[] types) =>
        typeof(Refill).GetMethod(name, BindingFlags.Static | BindingFlags.Public)!.MakeGenericMethod(types);

    /// <summary>Copies the pristine value, or with a refill hands the used object's own container and the pristine one to it.</summary>
    private static void Emit(ILGenerator code, FieldInfo field, MethodInfo? refill)
    {
        code.Emit(OpCodes.Ldarg_0);
        code.Emit(OpCodes.Castclass, field.DeclaringType!);
        if (refill is not null)
        {
            code.Emit(OpCodes.Ldflda, field);
        }

        code.Emit(OpCodes.Ldarg_1);
        code.Emit(OpCodes.Castclass, field.DeclaringType!);
        code.Emit(OpCodes.Ldfld, field);
        if (refill is null)
        {
            code.Emit(OpCodes.Stfld, field);
        }
        else
        {
            code.Emit(OpCodes.Call, refill);
        }
    }
}
