/*
 * Finds classes by their simple name in a lookup that Open builds, so Open must run before Find or
 * Require.
 */
using System.Reflection;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>The classes that content can name.</summary>
internal static class TypeCatalog
{
    private static Assembly[] s_Assemblies = [];
    private static ILookup<string, Type> s_ByName = null!;

    public static void Open(Assembly[] assemblies)
    {
        if (!assemblies.SequenceEqual(s_Assemblies))
        {
            s_Assemblies = assemblies;
            s_ByName = assemblies.Distinct().SelectMany(assembly => assembly.GetTypes()).Where(type => !type.IsAbstract).ToLookup(type => type.Name);
        }
    }

    /// <summary>
    /// Types in different namespaces may share a name; the first that fits baseType is taken. An
    /// unknown name gives an empty group and so null.
    /// </summary>
    public static Type? Find(string name, Type baseType) => s_ByName[name].FirstOrDefault(baseType.IsAssignableFrom);

    public static Type Require(ContentValue name, Type baseType) =>
        Find(name.Text, baseType) ?? throw name.Error($"'{name.Text}' is no kind of {baseType.Name}");
}
