/*
 * Compiles a getter and a setter for a member and caches them, so the cost of compiling is paid
 * once per member and value type.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Reads and writes one field or property without the boxing that reflection would do every frame.</summary>
internal sealed class MemberAccess<T>
{
    private static readonly Dictionary<MemberInfo, MemberAccess<T>> s_Compiled = [];

    private MemberAccess(MemberInfo member)
    {
        var target = Expression.Parameter(typeof(object));
        var value = Expression.Parameter(typeof(T));
        // The target comes in as object and is cast to the declaring type. The conversions to and
        // from T below let an access of object serve a field of another type, such as an
        // enumeration.
        var access = Expression.MakeMemberAccess(Expression.Convert(target, member.DeclaringType!), member);
        Get = Expression.Lambda<Func<object, T>>(Expression.Convert(access, typeof(T)), target).Compile();
        Set = Expression.Lambda<Action<object, T>>(Expression.Assign(access, Expression.Convert(value, access.Type)), target, value).Compile();
    }

    public Func<object, T> Get { get; }

    public Action<object, T> Set { get; }

    public static MemberAccess<T> Of(MemberInfo member) => s_Compiled.GetValueOrDefault(member) ?? (s_Compiled[member] = new(member));
}
