namespace Kestrelvane.Duskwarden.Platform;

/// <summary>The nodes and components that end with this frame.</summary>
internal static class Destruction
{
    private static readonly Queue<IDestructible> s_Doomed = [];

    public static void Defer(IDestructible subject) => s_Doomed.Enqueue(subject);

    public static void Run()
    {
        while (s_Doomed.TryDequeue(out var subject))
        {
            subject.DestroyNow();
        }
    }
}
