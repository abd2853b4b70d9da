namespace Kestrelvane.Duskwarden.Platform;

/// <summary>All running sequences, resumed in the order they were started.</summary>
internal static class Sequences
{
    private static readonly List<Sequence> s_Running = [];
    private static readonly Stack<Sequence> s_Spare = [];

    public static void Start(Sequence sequence)
    {
        s_Running.Add(sequence);
        sequence.Begin();
    }

    /// <summary>A sequence that nobody outside will hold, made from one that is over where there is one.</summary>
    public static Sequence Lend(Component owner, Routine routine)
    {
        if (!s_Spare.TryPop(out Sequence? sequence))
        {
            return new Sequence(owner, routine) { IsLent = true };
        }

        sequence.Reuse(owner, routine);
        return sequence;
    }

    public static void Resume(WaitKind moment)
    {
        s_Running.RemoveAll(static sequence => sequence.IsDone && TakeBack(sequence));
        for (int i = 0, count = s_Running.Count; i < count; i++)
        {
            s_Running[i].Resume(moment);
        }
    }

    public static void Reset() => s_Running.Clear();

    private static bool TakeBack(Sequence sequence)
    {
        if (sequence.IsLent)
        {
            sequence.Forget();
            s_Spare.Push(sequence);
        }

        return true;
    }
}
