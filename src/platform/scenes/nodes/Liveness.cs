using System.Diagnostics.CodeAnalysis;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>The one test for kept references: a destroyed node or component counts as missing.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this object? subject) => subject switch
    {
        Component component => !component.IsDestroyed,
        Node node => !node.IsDestroyed,
        _ => subject is not null,
    };

    /// <summary>The subject while it is alive and null after, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? subject)
        where T : class => subject.IsAlive() ? subject : null;
}
