namespace Kestrelvane.Duskwarden.Platform;

/// <summary>All running sequences, resumed in the order they were started.</summary>
internal static class Sequences
{
    private static readonly List<Sequence> s_Running = [];

    public static void Start(Sequence sequence)
    {
        s_Running.Add(sequence);
        sequence.Begin();
    }

    public static void Resume(WaitKind moment)
    {
        s_Running.RemoveAll(static sequence => sequence.IsDone);
        for (int i = 0, count = s_Running.Count; i < count; i++)
        {
            s_Running[i].Resume(moment);
        }
    }

    public static void Reset() => s_Running.Clear();
}
